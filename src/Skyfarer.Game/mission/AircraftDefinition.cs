using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Mission;

/// <summary>What an aircraft brings to the rules besides how it flies.</summary>
[Flags]
public enum AircraftCapabilities
{
    None = 0,
    /// <summary>The wheels fold away and come out again (animation states "wheeloff" and "wheelon").</summary>
    RetractableGear = 1 << 0,
    /// <summary>An airliner: the intro cut-scene and the delayed controls of the airliner level are its own.</summary>
    AirlinerIntro = 1 << 1,
    /// <summary>The count of destroyed fight targets goes back to 0 when a mission starts with it.</summary>
    ResetsFightTargets = 1 << 3,
    /// <summary>It may not enter a race level.</summary>
    BarredFromRaces = 1 << 4,
    /// <summary>A water drop on the fires wins the level with it (the helicopter's and the water bomber's flow).</summary>
    WaterBomber = 1 << 5,
}

/// <summary>
/// One aircraft of the garage and of every mission scene's aircraft list (index = garage order):
/// its name, look, chase-camera distance, prices and the 0–10 ratings the garage shows, what it
/// can do, and how it flies. Whether it is the helicopter is its tuning's kind.
/// </summary>
public sealed record AircraftDefinition(
    int Index,
    string Name,
    string Role,
    AircraftLook Look,
    AircraftTuning Tuning,
    float CameraDistance,
    int PriceCoins,
    int PriceDinero,
    int SpeedRating,
    int HandlingRating,
    int WeightRating,
    AircraftCapabilities Capabilities = AircraftCapabilities.None)
{
    /// <summary>Flown with the helicopter's own flight model and controls.</summary>
    public bool IsHelicopter => Tuning is HelicopterTuning;

    public bool Has(AircraftCapabilities capability) => (Capabilities & capability) == capability;

    public bool HasPropellers => Look.Kind is AirframeKind.Propeller or AirframeKind.TwinPropeller or AirframeKind.Helicopter;
}
