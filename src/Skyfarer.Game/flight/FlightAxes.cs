namespace Skyfarer.Game.Flight;

/// <summary>
/// Names of the flight axes and buttons every control scheme feeds. Ranges and signs: roll target
/// −1..1 (+ right wing down), pitch target −1..1 (+ nose down), yaw −1..1 (+ nose right),
/// throttle −1..1 (+ winds up, 0 holds), air brakes while held.
/// </summary>
public static class FlightAxes
{
    public const string RollTarget = "Mouse X";
    public const string PitchTarget = "Mouse Y";
    public const string Yaw = "Horizontal";
    public const string Throttle = "Vertical";
    public const string AirBrakes = "Fire1";
}
