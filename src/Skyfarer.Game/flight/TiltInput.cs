using Skyfarer.Engine;

namespace Skyfarer.Game.Flight;

/// <summary>Device-tilt steering. Being built.</summary>
public sealed class TiltInput : Component
{
    /// <summary>Class-wide instance; a detached placeholder until a scene's instance sets itself.</summary>
    public static TiltInput ins = new();

    public bool isUpDownEnable = true;
    public bool isLeftRightEnable = true;
}
