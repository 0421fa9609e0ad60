using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Present in every mission scene: the aircraft list, the level's checkpoints and the counter of
/// those passed, respawns, the crash wreck, the finish effect and the engine-power boosts.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Templates the scene provides.</summary>
    public class Extras
    {
        /// <summary>The finish particle effect.</summary>
        public Template? checkPointPartical;
        /// <summary>The wreck shown after a crash.</summary>
        public Template? crashedPlane;
        /// <summary>The wreck of a destroyed opponent aircraft.</summary>
        public Template? destroyedPlane;
        /// <summary>Kept for the scene; not read.</summary>
        public Template? planeCam;
    }

    /// <summary>Seconds after creation at which a ground-start aircraft is frozen on the runway.</summary>
    public const float FreezeDelay = 0.25f;
    /// <summary>A respawn before any checkpoint was recorded puts the aircraft this far above the first checkpoint.</summary>
    public const float FirstCheckpointRespawnHeight = 100f;
    /// <summary>The finish effect is removed after this many seconds.</summary>
    public const float FinishEffectSeconds = 2f;
    /// <summary>Engine power at or below which a boost still multiplies it.</summary>
    public const float BoostablePower = 100f;
    public const float BoosterFactor = 4f;
    public const float SpeedRingFactor = 3f;
    /// <summary>Engine power after a boost ends (normal) and after a ring ends while the booster is on.</summary>
    public const float NormalPower = 25f, BoostedPower = 100f;

    /// <summary>The scene's instance: taken when created if empty or left over from an earlier scene.</summary>
    public static GameManager? ins { get => ClassWide.Get<GameManager>(); set => ClassWide.Set(value); }

    public Extras extras = new();
    /// <summary>One player aircraft per aircraft index; only the selected one is ever shown.</summary>
    public SceneObject[] PlayerPlanes = Array.Empty<SceneObject>();
    /// <summary>The current level's checkpoint volumes, gathered at mission start.</summary>
    public Collider[] currentLevelCPs = Array.Empty<Collider>();
    /// <summary>Checkpoints passed so far; also the index of the next one.</summary>
    public int currentCP;
    /// <summary>The failure has not been reported yet in this mission.</summary>
    public bool isFail = true;
    /// <summary>A checkpoint respawn is being carried out.</summary>
    public bool resetClicked;
    /// <summary>The booster is engaged.</summary>
    public bool isBoostedRef;

    /// <summary>The aircraft the mission flies.</summary>
    public SceneObject SelectedPlane => PlayerPlanes[Context.AircraftIndex];

    static MissionContext Context => MissionContext.Require(nameof(GameManager));

    protected override void OnCreate()
    {
        RegisterCall(TimedCalls.PlanesKinematic, PlanesKinematic);
        ShowSelectedPlane();
        ClassWide.Claim(this);
        Schedule(TimedCalls.PlanesKinematic, FreezeDelay);
    }

    /// <summary>
    /// The aircraft goes to the level start and the checkpoints are collected before the first
    /// frame, so every other component's ready step finds them in place.
    /// </summary>
    protected override void OnStart() => StartMission();

    /// <summary>
    /// What reaches other components waits for the ready step, when the whole scene exists: the
    /// tilt lock then reaches the scene's tilt component and the title its HUD, whatever order the
    /// scene was built in. Keeping the screen awake is the desktop's default; nothing to ask for here.
    /// </summary>
    protected override void OnSceneReady()
    {
        // Steering stays locked until the HUD releases it.
        TiltInput.ins.isUpDownEnable = false;
        TiltInput.ins.isLeftRightEnable = false;
        UIHandler.ins?.UpdateStatsOnce();
    }

    public void ShowSelectedPlane() => SelectedPlane.Show();

    /// <summary>Places the aircraft at the level start and collects the level's checkpoints (Hard shows only the first).</summary>
    public void StartMission()
    {
        ResetPlanePos(false);
        if (ActiveLevel() is not { } level) return;
        currentLevelCPs = Checkpoints.Collect(level.levelCheckPoints);
        // The checkpoint counter's texts for this level, made before the first checkpoint is passed.
        ProgressTexts.MakeCounters(currentLevelCPs.Length);
        // Hard checkpoints appear one at a time, starting with the first.
        if (Context.Mode == GameMode.Hard)
        {
            foreach (var cp in currentLevelCPs) cp.Owner.Hide();
            if (currentLevelCPs.Length > 0) currentLevelCPs[0].Owner.Show();
        }
    }

    /// <summary>Freezes a ground-start aircraft until the throttle (or the helicopter's first lift) releases it.</summary>
    public void PlanesKinematic()
    {
        if (Context.Role.Has(LevelNeeds.AirborneStart)) return;
        // The helicopter's lift releases the body only once per mission. A lift pressed before this
        // freeze has already spent that release, so freezing now would lock the helicopter for ever;
        // so would a throttle pushed up before it, which is held there and does not move again.
        if (UIHandler.ins is { IsActiveAndEnabled: true } hud && (hud.isLifted || hud.ThrottleReleased)) return;
        if (SelectedPlane.Get<RigidBody>() is { } body) body.IsKinematic = true;
    }

    /// <summary>
    /// With false, places the aircraft at the level start and records that pose as the respawn
    /// pose. With true, respawns it: above the first
    /// checkpoint if none has been recorded since the controls were released, else at the pose the
    /// last checkpoint recorded. A respawn keeps the aircraft's velocity; it only moves and turns it.
    /// </summary>
    public void ResetPlanePos(bool updatePos)
    {
        var ui = UIHandler.ins;
        if (currentCP > 0 && ui is not null) ui.isFirstCP = false;
        var plane = SelectedPlane.Transform;
        if (!updatePos)
        {
            if (ActiveLevel() is { } level)
            {
                var start = level.planeStartPos.Transform;
                plane.Position = start.Position;
                plane.LocalRotation = start.LocalRotation;
            }
            RecordStartAsRespawnPose();
            return;
        }

        resetClicked = true;
        // Out-of-range counters are ignored; so is a level without checkpoints, which has no first one to go to.
        if (currentCP < 0 || currentCP > currentLevelCPs.Length || currentLevelCPs.Length == 0 || ui is null) return;
        var camera = ui.AirplaneCam?.Transform;
        if (ui.isFirstCP)
        {
            var above = currentLevelCPs[0].Transform.Position + new Vector3(0f, FirstCheckpointRespawnHeight, 0f);
            if (camera is not null) camera.Position = above;
            plane.Position = above;
            if (ActiveLevel() is { } level) plane.LocalRotation = level.planeStartPos.Transform.LocalRotation;
            MoveToFuelPlaneOnRefuelLevel(plane, ui);
            ui.isFirstCP = false;
        }
        else if (PlayerController.ins is { } player)
        {
            if (camera is not null)
            {
                camera.Position = player.referencePosition;
                camera.LocalRotation = plane.LocalRotation;
            }
            plane.Position = player.referencePosition;
            plane.LocalRotation = player.referenceRotation;
            MoveToFuelPlaneOnRefuelLevel(plane, ui);
        }
        resetClicked = false;
    }

    /// <summary>
    /// Checkpoints record the respawn pose, so until the first one is passed a respawn would go to
    /// the world origin — where the Easy wrong-way check fires again every frame. The start pose
    /// is the sane place to go back to.
    /// </summary>
    void RecordStartAsRespawnPose()
    {
        if (SelectedPlane.Get<PlayerController>() is not { } player) return;
        player.referencePosition = SelectedPlane.Transform.Position;
        player.referenceRotation = SelectedPlane.Transform.LocalRotation;
    }

    static void MoveToFuelPlaneOnRefuelLevel(Transform plane, UIHandler ui)
    {
        if (Context.Role.Has(LevelNeeds.Refuel) && ui.x_fuelPlanePos is { } fuelPlane)
            plane.Position = fuelPlane.Transform.Position;
    }

    /// <summary>The scene's record of the mission's level, or null in a scene without its mode's manager.</summary>
    static LevelData? ActiveLevel() => ModeManager.For(Context.Mode)?.CurrentLevel;

    /// <summary>The crash reaction: wreck and explosion (unless the result is already decided), and the fail report once per mission.</summary>
    public void InstantiateCrashedPlane()
    {
        var ui = UIHandler.ins;
        var mode = Context.Mode;
        if (ui is null || !ui.levelResultUpdated)
        {
            if (PlayerController.ins is { } player)
            {
                if (extras.crashedPlane is { } wreck)
                    Runtime.Spawn(wreck, player.Transform.Position, player.Transform.Rotation);
                SFXHandler.ins?.PlayByName(SoundNames.Explosion);
                player.Owner.Hide();
            }
        }
        if (ui is not null)
        {
            if (mode is GameMode.Easy or GameMode.Simulation
                && ui.checkpoint_Effect?.FindInChildren<AudioSource>(includeInactive: true) is { } effect)
                effect.Mute = true;
            ui.arrows_option?.Hide();
        }
        if (!isFail) return;
        MissionReports.LevelFailed(mode, Context.LevelIndex);
        isFail = false;
    }

    /// <summary>The finish effect at the aircraft, then the opponents leave the stage.</summary>
    public void InstentiateCheckPointParticals()
    {
        if (UIHandler.ins is { } ui) ui.stopTimer = true;
        if (extras.checkPointPartical is { } effect && PlayerController.ins?.checkPointPartical_pos is { } anchor)
        {
            var spawned = Runtime.Spawn(effect, anchor.Position, anchor.Rotation, anchor);
            // It stays where it appeared rather than following the aircraft.
            Runtime.ActiveScene.Add(spawned);
            spawned.Destroy(FinishEffectSeconds);
        }
        if (Context.Mode != GameMode.Simulation && ActiveLevel() is { } level)
            foreach (var opponent in level.raceOpponents) opponent?.Hide();
    }

    /// <summary>Engages (true) or releases (false) the booster on the selected aircraft.</summary>
    public void BoostAirplane(bool isBoosted)
    {
        var flight = SelectedPlane.Get<AeroplaneController>();
        var ui = UIHandler.ins;
        if (isBoosted)
        {
            isBoostedRef = true;
            if (flight is null || flight.m_MaxEnginePower > BoostablePower) return;
            flight.m_MaxEnginePower *= BoosterFactor;
            ui?.boosterButton?.Hide();
            ui?.SpeedTrail?.Show();
            ui?.Reset_booster?.Show();
        }
        else
        {
            isBoostedRef = false;
            if (flight is not null) flight.m_MaxEnginePower = NormalPower;
            ui?.boosterButton?.Show();
            ui?.SpeedTrail?.Hide();
            ui?.Reset_booster?.Hide();
        }
    }

    /// <summary>Applies (true) or ends (false) a speed-ring boost. The boosts compound; the ends write fixed powers.</summary>
    public void SpeedRing(bool isRings)
    {
        if (SelectedPlane.Get<AeroplaneController>() is not { } flight) return;
        if (isRings)
        {
            if (flight.m_MaxEnginePower <= BoostablePower) flight.m_MaxEnginePower *= SpeedRingFactor;
        }
        else flight.m_MaxEnginePower = isBoostedRef ? BoostedPower : NormalPower;
    }
}
