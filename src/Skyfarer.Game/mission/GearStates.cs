namespace Skyfarer.Game.Mission;

/// <summary>The animation states of an aircraft with retractable wheels (<see cref="AircraftCapabilities.RetractableGear"/>).</summary>
public static class GearStates
{
    /// <summary>The wheels fold up into the body.</summary>
    public const string Retract = "wheeloff";
    /// <summary>The wheels come out again.</summary>
    public const string Extend = "wheelon";
}
