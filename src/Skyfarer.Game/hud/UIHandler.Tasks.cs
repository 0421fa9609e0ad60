using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Hud;

// The level tasks behind the task buttons: water on the fire, spray over the field, a load
// (troopers, supplies, a rescue kit) over its zone.
public sealed partial class UIHandler
{
    /// <summary>How long a water shower lasts from an aircraft that is not a water bomber.</summary>
    public const float WaterShowerSeconds = 12f;
    /// <summary>How long a water bomber's shower and the crop spray last.</summary>
    public const float BomberShowerSeconds = 10f;
    /// <summary>The water levels are won this long after the water bomber's drop.</summary>
    public const float WaterWinDelay = 6f;
    /// <summary>The troopers' jump ends the level this long after the drop.</summary>
    public const float TrooperCompletionDelay = 3f;
    /// <summary>A dropped load ends the level this long after the drop.</summary>
    public const float LoadCompletionDelay = 5f;

    bool loadReleased;

    /// <summary>
    /// The water-drop button: a shower falls from the aircraft. From a water bomber it ends the
    /// water levels 6 s later; pressing again while that win is pending only sends more water.
    /// </summary>
    public void DropWaterOnFire()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        isWaterDropped = true;
        var shower = SpawnAtDropPoint(x_waterShowerObj);
        SFXHandler.ins?.PlayByName(SoundNames.WaterShower);
        if (!mission.Aircraft.Has(AircraftCapabilities.WaterBomber))
        {
            shower?.Destroy(WaterShowerSeconds);
            return;
        }
        gp_Control?.Hide();
        arrows_option?.Hide();
        shower?.Destroy(BomberShowerSeconds);
        if (mission.Role.Has(LevelNeeds.WaterDrop) && !IsPending(TimedCalls.Win)) Schedule(TimedCalls.Win, WaterWinDelay);
    }

    /// <summary>The spray button: a cloud of spray falls from the aircraft for 10 s.</summary>
    public void DropSpray_OnField()
    {
        SpawnAtDropPoint(SprayObj)?.Destroy(BomberShowerSeconds);
        SFXHandler.ins?.PlayByName(SoundNames.WaterShower);
    }

    /// <summary>
    /// The drop button: the aircraft holds still over the zone, its controls go, and the level's
    /// load falls; the level ends a few seconds later. The load goes once: later presses do nothing.
    /// </summary>
    public void Drop_Trooper()
    {
        if (loadReleased) return;
        var mission = MissionContext.Require(nameof(UIHandler));
        if (PlayerController.ins is { } player) player.rigidBody.IsKinematic = true;
        isDropButtonClicked = true;
        Drop_ParatrooperBtn?.Hide();
        gp_ResetBtn?.Owner.Hide();
        x_touchDeckPanal?.Hide();
        x_controlsPanal?.Hide();
        ArrowBtns?.Hide();
        if (DropTasks.For(mission.Mode, mission.LevelIndex) is not { } task) return;
        loadReleased = true;
        ReleaseLoad(task.Load);
        if (task.HidesTouchDeck) x_touchDeckPanal?.Hide();
        if (task.Troopers) Schedule(TimedCalls.off_DropEffect, TrooperCompletionDelay);
        else Schedule(TimedCalls.LevelCompleteTasksRef, LoadCompletionDelay);
    }

    /// <summary>The troopers have landed: the drop effect goes and the level is complete.</summary>
    public void off_DropEffect()
    {
        DropEffect?.Hide();
        PlayerController.ins?.LevelCompleteTasks();
    }

    public void LevelCompleteTasksRef() => PlayerController.ins?.LevelCompleteTasks();

    /// <summary>Shows load <paramref name="index"/> under the aircraft and lets its load fall free of its holder.</summary>
    void ReleaseLoad(int index)
    {
        if ((uint)index >= (uint)dropResources.Length) return;
        var holder = dropResources[index];
        if (PlayerController.ins?.checkPointPartical_pos is { } point) holder.Transform.Position = point.Position;
        holder.Show();
        if (holder.Transform.ChildCount == 0 || holder.Scene is not { } scene) return;
        var load = holder.Transform.GetChild(0).Owner;
        load.Transform.SetParent(null);
        scene.Add(load);
    }

    SceneObject? SpawnAtDropPoint(Template? template)
    {
        if (template is null || PlayerController.ins?.checkPointPartical_pos is not { } point) return null;
        return Runtime.Spawn(template, point.Position, point.Rotation, point);
    }
}
