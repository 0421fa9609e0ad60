using Skyfarer.Engine.Input;

namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    VirtualAxes? axes;
    TouchControlKit? touchControls;

    /// <summary>The virtual-axis registry: named axes, buttons and the virtual pointer, shared by every scene.</summary>
    public VirtualAxes Axes => axes ??= new VirtualAxes();

    /// <summary>The on-screen touch controls and what they (and the desktop's devices) feed.</summary>
    public TouchControlKit TouchControls => touchControls ??= new TouchControlKit();

    public Accelerometer Accelerometer { get; } = new();
}
