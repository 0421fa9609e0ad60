using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Input;

/// <summary>
/// An on-screen button of the kit. While held it feeds its <see cref="Press"/> binding, and its
/// <see cref="Pressure"/> binding scaled by the touch's pressure. A touch that reports no pressure
/// (a mouse, a key) counts as full pressure when <see cref="EmulateTouchPressure"/> is set; in each
/// such frame <see cref="PressureEmulated"/> is raised first (the HUD's tutorials listen to it).
/// <para>
/// With a <see cref="RampSeconds"/> the axes it feeds move as a stick would: from rest to full
/// deflection over that time while held and back again once let go, so a tap is a nudge. Its
/// buttons and keys are held or not at once.
/// </para>
/// </summary>
public sealed class TouchButton : TouchControl
{
    float touchPressure, lastPressure;
    float deflection;

    public TouchBinding Press { get; set; } = new();
    public TouchBinding Pressure { get; set; } = new();
    public bool EmulateTouchPressure { get; set; }

    /// <summary>Seconds of game time the axes take from rest to full deflection and back (0: at once).</summary>
    public float RampSeconds { get; set; }

    /// <summary>Raised every frame the button is held with emulated pressure.</summary>
    public UiEvent PressureEmulated { get; } = new();

    /// <summary>The pressure fed to the pressure binding now (0 while not held).</summary>
    public float EffectivePressure => !IsHeld ? 0f : touchPressure > 0f ? touchPressure : EmulateTouchPressure ? 1f : 0f;

    /// <summary>How far the axes are deflected, 0 to 1: 1 while held without a ramp.</summary>
    public float Deflection => RampSeconds > 0f ? deflection : IsHeld ? 1f : 0f;

    protected internal override float AxisContribution(string axis)
    {
        float d = Deflection;
        if (d <= 0f) return 0f;
        // Let go during a ramp, the axes ease back at the pressure they last had.
        float pressure = IsHeld ? EffectivePressure : lastPressure;
        return (Press.AxisValue(axis, 1f) + Pressure.AxisValue(axis, pressure)) * d;
    }

    protected internal override bool HoldsButton(string button) =>
        IsHeld && (Press.Holds(button) || (EffectivePressure > 0f && Pressure.Holds(button)));

    protected internal override bool HoldsKey(KeyCode key) =>
        IsHeld && (Press.Holds(key) || (EffectivePressure > 0f && Pressure.Holds(key)));

    protected internal override void HandlePointerDown(in UiPointerEvent e) => touchPressure = e.Pressure;
    protected internal override void HandlePointerDrag(in UiPointerEvent e) => touchPressure = e.Pressure;
    protected internal override void HandlePointerUp(in UiPointerEvent e) => touchPressure = 0f;

    protected override void OnFrame()
    {
        bool held = IsHeld;
        if (held && EmulateTouchPressure && touchPressure <= 0f) PressureEmulated.Invoke();
        if (held) lastPressure = EffectivePressure;
        if (RampSeconds > 0f)
        {
            float step = Time.Delta / RampSeconds;
            deflection = held ? MathF.Min(1f, deflection + step) : MathF.Max(0f, deflection - step);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        deflection = 0f;
    }
}
