using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Mission;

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
