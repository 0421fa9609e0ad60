using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Settings;

namespace Skyfarer.Desktop.Input;

/// <summary>
/// Turns one frame of device readings into engine input, following the control table. Kept apart
/// from raylib so it can be tested: <see cref="DesktopInput"/> reads the devices and calls
/// <see cref="Apply"/>. Registry axes are written while a row is active and set back to 0 once
/// when it lets go, so keys never fight the tilt input or the HUD's slider over an axis at rest.
/// </summary>
public sealed class InputFrame
{
    /// <summary>The two tilts of the emulated device a <see cref="InputTargetKind.Tilt"/> row moves.</summary>
    public const string Roll = "roll", Pitch = "pitch";

    /// <summary>Degrees the emulated device tilts at full input.</summary>
    public float MaxTiltDegrees { get; set; } = 30f;
    /// <summary>Degrees per second the emulated device turns towards the input.</summary>
    public float TiltRate { get; set; } = 90f;

    readonly Dictionary<string, float> axisSums = new();
    readonly HashSet<string> buttonsHeld = new();
    readonly HashSet<string> registryAxesActive = new(), registryAxesWereActive = new();
    readonly HashSet<string> registryButtonsWereHeld = new();
    readonly HashSet<string> shortcutsHeld = new(), shortcutsWereHeld = new();
    readonly HashSet<InputRow> switchesHeld = new();
    readonly Dictionary<string, float> orbitSums = new();
    float roll, pitch;

    /// <summary>
    /// The test pilot flies (<c>--autopilot</c>): the table is not applied, so keys, pad and the
    /// emulated tilt leave the flight axes, buttons and helicopter keys to the pilot's hands.
    /// </summary>
    public bool PilotFlies { get; set; }

    public float RollDegrees => roll;
    public float PitchDegrees => pitch;

    /// <summary>
    /// Applies the table. <paramref name="strength"/> gives each row's reading this frame: 1 or 0 for
    /// keys and buttons, the stick's deflection for pad axes (0 when no pad is there).
    /// </summary>
    public void Apply(Runtime runtime, IReadOnlyList<InputRow> map, Func<InputRow, float> strength, float dt)
    {
        PressShortcuts(runtime, map, strength);
        PlayersOwnRows(runtime, map, strength);
        if (PilotFlies) return;
        var kit = runtime.TouchControls;
        var axes = runtime.Axes;
        axisSums.Clear();
        buttonsHeld.Clear();
        registryAxesActive.Clear();
        float rollIn = 0f, pitchIn = 0f;

        for (int i = 0; i < map.Count; i++)
        {
            var row = map[i];
            float s = strength(row);
            bool on = MathF.Abs(s) > 0.15f; // sticks rest near, not at, zero
            switch (row.Kind)
            {
                case InputTargetKind.Axis or InputTargetKind.KitAxis:
                    axisSums.TryGetValue(row.Name, out var sum);
                    axisSums[row.Name] = sum + (on ? row.Value * s : 0f);
                    if (on && row.Kind == InputTargetKind.Axis) registryAxesActive.Add(row.Name);
                    break;
                case InputTargetKind.Button:
                    if (on) buttonsHeld.Add(row.Name);
                    break;
                case InputTargetKind.KitKey:
                    if (on) kit.FeedKey(row.Key, true);
                    else if (!KeyHeldByOtherRow(map, row, strength)) kit.FeedKey(row.Key, false);
                    break;
                case InputTargetKind.Tilt:
                    if (!on) break;
                    if (row.Name == Roll) rollIn += row.Value * s; else pitchIn += row.Value * s;
                    break;
            }
        }

        foreach (var (name, v) in axisSums)
        {
            float value = Math.Clamp(v, -1f, 1f);
            kit.FeedAxis(name, value);
            if (registryAxesActive.Contains(name)) axes.SetAxisValue(name, value);
            else if (registryAxesWereActive.Contains(name)) axes.SetAxisValue(name, 0f);
        }
        registryAxesWereActive.Clear();
        registryAxesWereActive.UnionWith(registryAxesActive);

        for (int i = 0; i < map.Count; i++)
        {
            var row = map[i];
            if (row.Kind != InputTargetKind.Button) continue;
            bool held = buttonsHeld.Contains(row.Name);
            kit.FeedButton(row.Name, held);
            if (held) { axes.SetHeld(row.Name, true); registryButtonsWereHeld.Add(row.Name); }
            else if (registryButtonsWereHeld.Remove(row.Name)) axes.SetHeld(row.Name, false);
        }

        runtime.Ui.HoldShortcuts(shortcutsHeld);

        roll = Toward(roll, Math.Clamp(rollIn, -1f, 1f) * MaxTiltDegrees, TiltRate * dt);
        pitch = Toward(pitch, Math.Clamp(pitchIn, -1f, 1f) * MaxTiltDegrees, TiltRate * dt);
        runtime.Accelerometer.Acceleration = TiltVector(roll, pitch);
    }

    /// <summary>
    /// The shortcut rows: which ids are held, and a press or release of the top-most button of an id
    /// as its key goes down or up. Buttons answer even while the pilot flies (pausing is the player's).
    /// </summary>
    void PressShortcuts(Runtime runtime, IReadOnlyList<InputRow> map, Func<InputRow, float> strength)
    {
        shortcutsWereHeld.Clear();
        shortcutsWereHeld.UnionWith(shortcutsHeld);
        shortcutsHeld.Clear();
        for (int i = 0; i < map.Count; i++)
            if (map[i].Kind == InputTargetKind.Shortcut && MathF.Abs(strength(map[i])) > 0.15f) shortcutsHeld.Add(map[i].Name);
        foreach (var id in shortcutsHeld)
            if (!shortcutsWereHeld.Contains(id)) runtime.Ui.PressShortcut(id);
        foreach (var id in shortcutsWereHeld)
            if (!shortcutsHeld.Contains(id)) runtime.Ui.ReleaseShortcut(id);
    }

    /// <summary>
    /// The rows that are the player's even while the pilot flies: the sound and the camera view
    /// switch once as their key goes down; the orbit stick turns the chase view.
    /// </summary>
    void PlayersOwnRows(Runtime runtime, IReadOnlyList<InputRow> map, Func<InputRow, float> strength)
    {
        orbitSums.Clear();
        for (int i = 0; i < map.Count; i++)
        {
            var row = map[i];
            switch (row.Kind)
            {
                case InputTargetKind.SoundSwitch or InputTargetKind.CameraSwitch:
                    bool down = MathF.Abs(strength(row)) > 0.15f;
                    if (down && switchesHeld.Add(row)) Switch(runtime, row.Kind);
                    else if (!down) switchesHeld.Remove(row);
                    break;
                case InputTargetKind.CameraOrbit:
                    float s = strength(row);
                    orbitSums.TryGetValue(row.Name, out var sum);
                    orbitSums[row.Name] = sum + (MathF.Abs(s) > 0.15f ? row.Value * s : 0f);
                    break;
            }
        }
        foreach (var (name, v) in orbitSums) runtime.Axes.SetAxisValue(name, Math.Clamp(v, -1f, 1f));
    }

    static void Switch(Runtime runtime, InputTargetKind kind)
    {
        if (kind == InputTargetKind.SoundSwitch) runtime.ClassWide.Get<SFXHandler>()?.PauseMusic();
        else if (runtime.ClassWide.Get<CameraViews>() is { IsDestroyed: false, Owner.IsAlive: true } views) views.NextView();
    }

    /// <summary>Gravity seen by a device rolled and pitched by the given degrees: flat reads (0, −1, 0).</summary>
    public static Vector3 TiltVector(float rollDegrees, float pitchDegrees)
    {
        float r = rollDegrees * MathF.PI / 180f, p = pitchDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r) * MathF.Cos(p), -MathF.Cos(r) * MathF.Cos(p), MathF.Sin(p));
    }

    /// <summary>Lets go of everything (the window lost focus).</summary>
    public void ReleaseAll(Runtime runtime)
    {
        runtime.TouchControls.ClearFeeds();
        foreach (var name in registryAxesWereActive) runtime.Axes.SetAxisValue(name, 0f);
        foreach (var name in registryButtonsWereHeld) runtime.Axes.SetHeld(name, false);
        registryAxesWereActive.Clear();
        registryButtonsWereHeld.Clear();
        foreach (var id in shortcutsHeld) runtime.Ui.ReleaseShortcut(id);
        shortcutsHeld.Clear();
        runtime.Ui.HoldShortcuts(shortcutsHeld);
        foreach (var name in orbitSums.Keys) runtime.Axes.SetAxisValue(name, 0f);
        roll = pitch = 0f;
        runtime.Accelerometer.Acceleration = TiltVector(0f, 0f);
    }

    static bool KeyHeldByOtherRow(IReadOnlyList<InputRow> map, InputRow row, Func<InputRow, float> strength)
    {
        for (int i = 0; i < map.Count; i++)
            if (map[i] is var other && other != row && other.Kind == InputTargetKind.KitKey && other.Key == row.Key && MathF.Abs(strength(other)) > 0.15f) return true;
        return false;
    }

    static float Toward(float from, float to, float step) =>
        from < to ? MathF.Min(from + step, to) : MathF.Max(from - step, to);
}
