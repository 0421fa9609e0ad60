using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The shield's look on the aircraft and the barrel roll.
public sealed partial class UIHandler
{
    /// <summary>Seconds of game time a barrel roll takes.</summary>
    public const float RollSeconds = 1f;

    /// <summary>The barrel-roll button: offered once the aircraft flies free (<see cref="SetControls"/>).</summary>
    public SceneObject? stuntButton;

    /// <summary>The shield on (its look on every part but the propellers, its crackle with its hum) or off (the normal look).</summary>
    public void ApplyShieldEffect(bool isActive)
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        var look = isActive ? Entry(playerShieldsmaterials, mission.AircraftIndex) : Entry(playerResetmaterials, mission.AircraftIndex);
        PaintAircraft(look, skipFans: true);
        if (isActive)
        {
            ElectroEffect?.Show();
            if (ElectroEffect?.Get<AudioSource>() is { } hum) hum.Mute = Runtime.Store.GetInt(StoreKeys.sound) == 1;
        }
        else ElectroEffect?.Hide();
    }

    /// <summary>The normal look on every part of the aircraft, propellers included, and the crackle off.</summary>
    public void ResetShieldEffect()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        PaintAircraft(Entry(playerResetmaterials, mission.AircraftIndex), skipFans: false);
        ElectroEffect?.Hide();
    }

    void PaintAircraft(Material? look, bool skipFans)
    {
        if (look is null || GameManager.ins?.SelectedPlane is not { } aircraft) return;
        foreach (var renderer in aircraft.FindAllInChildren<MeshRenderer>(includeInactive: true))
            if (!skipFans || renderer.Owner.Tag != Tags.Fan) renderer.Material = look;
    }

    static Material? Entry(Material[] looks, int index) => (uint)index < (uint)looks.Length ? looks[index] : null;

    /// <summary>A full roll about the aircraft's nose in one second, to the left or the right at random.</summary>
    public void BarrelRolling()
    {
        if (Runtime.Random.Next(2) == 1) StartRoutine(RotateLeft());
        else StartRoutine(RotateRight());
    }

    IEnumerator<Wait> RotateLeft() => Roll(360f);

    IEnumerator<Wait> RotateRight() => Roll(-360f);

    /// <summary>
    /// Each frame sets the aircraft's roll to its way through the turn, measured from its first
    /// child's attitude at the start, and ends after <see cref="RollSeconds"/> where it began.
    /// </summary>
    IEnumerator<Wait> Roll(float turn)
    {
        if (GameManager.ins?.SelectedPlane is not { } aircraft || aircraft.Transform.Children.Count == 0) yield break;
        var start = aircraft.Transform.Children[0].EulerAngles;
        float t = 0f;
        while (t < RollSeconds)
        {
            t += Runtime.Time.Delta;
            float angle = (start.Z + turn * Math.Clamp(t / RollSeconds, 0f, 1f)) % 360f;
            aircraft.Transform.EulerAngles = new Vector3(start.X, start.Y, angle);
            yield return Wait.Frame;
        }
    }
}
