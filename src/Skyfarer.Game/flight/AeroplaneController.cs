using Skyfarer.Engine;

namespace Skyfarer.Game.Flight;

/// <summary>Flight physics of an aeroplane (thrust, lift, drag, control torque, alignment). Being built.</summary>
public sealed class AeroplaneController : Component
{
    /// <summary>The most recently set-up controller: in a mission, the player's aircraft.</summary>
    public static AeroplaneController? ins;

    public float m_MaxEnginePower = 40f;
    public bool stopControls;

    public float Altitude { get; private set; }
    public float Throttle { get; private set; }
    public bool AirBrakes { get; private set; }
    public float ForwardSpeed { get; set; }
    public float EnginePower { get; private set; }
    public float MaxEnginePower => m_MaxEnginePower;
}
