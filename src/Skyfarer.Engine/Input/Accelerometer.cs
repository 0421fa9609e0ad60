using System.Numerics;

namespace Skyfarer.Engine.Input;

/// <summary>
/// The device's acceleration vector in its own axes (x right, y up out of the top edge, z out of
/// the screen), in g. The platform sets it; a flat, still device reads (0, −1, 0). Zero means no
/// reading (headless, or no sensor).
/// </summary>
public sealed class Accelerometer
{
    public Vector3 Acceleration { get; set; }
}
