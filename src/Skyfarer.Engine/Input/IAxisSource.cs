namespace Skyfarer.Engine.Input;

/// <summary>Where flight code reads named axes and buttons from: the virtual-axis registry or the touch-control kit.</summary>
public interface IAxisSource
{
    float AxisValue(string name);
    /// <summary>True while the button is held.</summary>
    bool IsHeld(string name);
}
