using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Aircraft;

public enum AirframeKind { Propeller, TwinPropeller, Jet, BusinessJet, Airliner, Fighter, Helicopter }

public enum GearKind { Tricycle, Taildragger, Floats, Skids }

public enum WingMount { Low, Middle, High }

/// <summary>
/// How an aircraft looks, in metres: fuselage length and radius, wing span, chord, sweep and
/// mount, engine count and colours. The model is generated from these few numbers.
/// </summary>
public sealed record AircraftLook(
    AirframeKind Kind,
    float Length,
    float Radius,
    float Span,
    float Chord,
    float SweepDegrees,
    WingMount Wing,
    int Engines,
    GearKind Gear,
    Color Body,
    Color Trim,
    Color Accent,
    bool TwinFins = false,
    bool TTail = false);

/// <summary>
/// One aircraft of the garage and of every mission scene's aircraft list (index = garage order):
/// its name, look, chase-camera distance, prices and the 0–10 ratings the garage shows. How it
/// flies (mass, drag, flight-model values, wheel springs) is its <see cref="FlightTuning"/>.
/// </summary>
public sealed record AircraftData(
    int Index,
    string Name,
    string Role,
    AircraftLook Look,
    float CameraDistance,
    int PriceCoins,
    int PriceDinero,
    int SpeedRating,
    int HandlingRating,
    int WeightRating)
{
    public bool IsHelicopter => Look.Kind == AirframeKind.Helicopter;
    public bool HasPropellers => Look.Kind is AirframeKind.Propeller or AirframeKind.TwinPropeller or AirframeKind.Helicopter;
}
