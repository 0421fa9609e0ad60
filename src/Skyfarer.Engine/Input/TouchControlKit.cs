using System.Numerics;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Input;

/// <summary>A finger (or the mouse) on the screen, in window pixels.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position, Vector2 Delta, float Pressure);

/// <summary>
/// The touch-control kit's view of input: named axes, buttons and held keys fed by the on-screen
/// controls that are live (each while held and while its binding is on) plus what the desktop's
/// keyboard, mouse and gamepad feed directly, and the current touches. Values are worked out when
/// asked, so a control switched off or hidden stops feeding at once. Axes are clamped to −1..1.
/// </summary>
public sealed class TouchControlKit : IAxisSource
{
    const int MaxTouches = 10;
    readonly List<TouchControl> controls = new();
    readonly FlatMap<string, float> fedAxes = new();
    readonly Dictionary<string, bool> fedButtons = new();
    readonly Dictionary<KeyCode, bool> fedKeys = new();
    readonly TouchPoint[] touches = new TouchPoint[MaxTouches];

    internal TouchControlKit() { }

    /// <summary>The live on-screen controls, in the order they came alive.</summary>
    public IReadOnlyList<TouchControl> Controls => controls;

    public float AxisValue(string name)
    {
        fedAxes.TryGetValue(name, out var v);
        for (int i = 0; i < controls.Count; i++) v += controls[i].AxisContribution(name);
        return Math.Clamp(v, -1f, 1f);
    }

    public bool IsHeld(string name)
    {
        if (fedButtons.TryGetValue(name, out var held) && held) return true;
        for (int i = 0; i < controls.Count; i++) if (controls[i].HoldsButton(name)) return true;
        return false;
    }

    /// <summary>True while an on-screen control emits the key or the keyboard holds it.</summary>
    public bool IsKeyHeld(KeyCode key)
    {
        if (fedKeys.TryGetValue(key, out var held) && held) return true;
        for (int i = 0; i < controls.Count; i++) if (controls[i].HoldsKey(key)) return true;
        return false;
    }

    // ---- device feeds (the desktop writes these every frame) ----

    public void FeedAxis(string name, float value) => fedAxes[name] = value;
    public void FeedButton(string name, bool held) => fedButtons[name] = held;
    public void FeedKey(KeyCode key, bool held) => fedKeys[key] = held;

    /// <summary>Forgets every device feed (when the desktop loses focus, so nothing sticks held).</summary>
    public void ClearFeeds()
    {
        fedAxes.Clear();
        fedButtons.Clear();
        fedKeys.Clear();
    }

    // ---- touches ----

    public int TouchCount { get; private set; }
    public TouchPoint GetTouch(int index) =>
        (uint)index < (uint)TouchCount ? touches[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>True while the primary pointer button (left mouse button, or the first touch) is held.</summary>
    public bool PrimaryButtonHeld { get; set; }

    /// <summary>Replaces the current touches (at most ten are kept).</summary>
    public void SetTouches(ReadOnlySpan<TouchPoint> current)
    {
        TouchCount = Math.Min(current.Length, MaxTouches);
        current[..TouchCount].CopyTo(touches);
    }

    /// <summary>The first live control on an object of that name, or null.</summary>
    public TouchControl? Find(string objectName)
    {
        foreach (var c in controls) if (c.Owner.Name == objectName) return c;
        return null;
    }

    internal void Add(TouchControl c) => controls.Add(c);
    internal void Remove(TouchControl c) => controls.Remove(c);
}
