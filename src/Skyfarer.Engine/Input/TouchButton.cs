using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Input;

/// <summary>
/// An on-screen button of the kit. While held it feeds its <see cref="Press"/> binding, and its
/// <see cref="Pressure"/> binding scaled by the touch's pressure. A touch that reports no pressure
/// (a mouse, a key) counts as full pressure when <see cref="EmulateTouchPressure"/> is set; in each
/// such frame <see cref="PressureEmulated"/> is raised first (the HUD's tutorials listen to it).
/// </summary>
public sealed class TouchButton : TouchControl
{
    float touchPressure;

    public TouchBinding Press { get; set; } = new();
    public TouchBinding Pressure { get; set; } = new();
    public bool EmulateTouchPressure { get; set; }

    /// <summary>Raised every frame the button is held with emulated pressure.</summary>
    public UiEvent PressureEmulated { get; } = new();

    /// <summary>The pressure fed to the pressure binding now (0 while not held).</summary>
    public float EffectivePressure => !IsHeld ? 0f : touchPressure > 0f ? touchPressure : EmulateTouchPressure ? 1f : 0f;

    protected internal override float AxisContribution(string axis) =>
        IsHeld ? Press.AxisValue(axis, 1f) + Pressure.AxisValue(axis, EffectivePressure) : 0f;

    protected internal override bool HoldsButton(string button) =>
        IsHeld && (Press.Holds(button) || (EffectivePressure > 0f && Pressure.Holds(button)));

    protected internal override bool HoldsKey(KeyCode key) =>
        IsHeld && (Press.Holds(key) || (EffectivePressure > 0f && Pressure.Holds(key)));

    protected internal override void HandlePointerDown(in UiPointerEvent e) => touchPressure = e.Pressure;
    protected internal override void HandlePointerDrag(in UiPointerEvent e) => touchPressure = e.Pressure;
    protected internal override void HandlePointerUp(in UiPointerEvent e) => touchPressure = 0f;

    protected override void OnFrame()
    {
        if (IsHeld && EmulateTouchPressure && touchPressure <= 0f) PressureEmulated.Invoke();
    }
}
