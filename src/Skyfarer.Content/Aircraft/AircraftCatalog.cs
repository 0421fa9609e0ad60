/*
 * Builds the game's aircraft table in code and hands it out as one shared read-only list. The
 * first read of the list runs the table builder, passes the result through AircraftValidator, and
 * keeps it for later reads; a lookup by index goes through the same list, so no caller sees
 * records that failed the check. A row joins a look, from which the model is generated, to a
 * tuning, which FlightTuning.Equip later turns into flight components. Position matters: the
 * validator compares it with the record's own index, and the roles named in Fleet are looked up by
 * it.
 */
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// The fifteen aircraft, index = garage order = the mission scene's aircraft list: one record
/// each, with its look, its flight tuning and what it can do. Index 0 is owned from the start;
/// 1 and 9 are the airliners with retractable wheels; 5 is the helicopter; 7 and 10 are the
/// fighters; 13 is the water bomber. Prices rise with the index, so the top aircraft takes real
/// play to afford. Checked once, on first use.
/// </summary>
public static class AircraftCatalog
{
    /// <summary>
    /// Runs while the table is being built, inside the lazy factory, so an exception from a colour
    /// literal surfaces at the first read of All and not when the class is loaded.
    /// </summary>
    static Color C(string hex) => Color.FromHex(hex);

    /// <summary>
    /// The first read can throw a ContentDataException that lists all the problems found, not just
    /// the first. Later reads return the same list instance, so the records are shared between
    /// callers.
    /// </summary>
    public static IReadOnlyList<AircraftDefinition> All => all.Value;

    /// <summary>
    /// Lazy with a factory lets one thread build while others wait, and it also remembers an
    /// exception: after a failed check, every later read throws again without rebuilding. Require
    /// returns the very array it was given, so nothing is copied here.
    /// </summary>
    static readonly Lazy<IReadOnlyList<AircraftDefinition>> all = new(() => AircraftValidator.Require(Build()));

    /// <summary>
    /// A tuning is either a FlightTuning family as it stands or a "with" copy that keeps whatever
    /// it doesn't name. Aircraft 12 starts from Airliner, so it inherits the heavy wheel springs
    /// and 60° roll limit, but must replace the jet engine voice. Change Mass and Lift together,
    /// because level flight needs lift × v² × (1 − v / zero-lift speed) = mass × 9.81: the trainer
    /// balances near 70, aircraft 7 (mass 1.3, lift 0.00185, zero-lift speed 400) near 95. Look
    /// sizes are positional floats (length, radius, span, chord, sweep) that the validator doesn't
    /// check, so a swapped pair goes unreported.
    /// </summary>
    static AircraftDefinition[] Build() => new AircraftDefinition[]
    {
        new(0, "Sparrow", "trainer",
            new(AirframeKind.Propeller, 7.5f, 0.65f, 10f, 1.5f, 0f, WingMount.High, 1, GearKind.Tricycle, C("#F2F2EE"), C("#D9342B"), C("#1F4E8C")),
            FlightTuning.Trainer,
            11f, 0, 0, 3, 7, 2),
        new(1, "Skyliner 320", "twin-engine airliner",
            new(AirframeKind.Airliner, 30f, 1.9f, 30f, 4.2f, 25f, WingMount.Low, 2, GearKind.Tricycle, C("#F5F6F8"), C("#1E5AA8"), C("#E0A526")),
            FlightTuning.Airliner,
            34f, 6000, 30, 6, 3, 8, AircraftCapabilities.RetractableGear | AircraftCapabilities.AirlinerIntro | AircraftCapabilities.BarredFromRaces),
        new(2, "Swift LJ", "light jet",
            new(AirframeKind.Jet, 10f, 0.75f, 9f, 1.7f, 18f, WingMount.Low, 1, GearKind.Tricycle, C("#E8E8E8"), C("#2A9D8F"), C("#264653")),
            FlightTuning.Jet with { Mass = 1.1f },
            13f, 9000, 45, 6, 6, 3, AircraftCapabilities.ResetsFightTargets),
        new(3, "Zephyr Aero", "aerobatic stunt plane",
            new(AirframeKind.Propeller, 6.5f, 0.6f, 7.5f, 1.4f, 0f, WingMount.Middle, 1, GearKind.Taildragger, C("#F4C430"), C("#C1121F"), C("#111111")),
            FlightTuning.Trainer with { Mass = 0.9f, RollEffect = 0.17f, PitchEffect = 0.13f, BankedTurnEffect = 0.7f, Engine = new EngineVoice(EngineKind.Propeller, 120f) },
            10f, 12000, 60, 5, 9, 2),
        new(4, "Bushhawk", "bush plane",
            new(AirframeKind.Propeller, 8.5f, 0.7f, 12f, 1.7f, 0f, WingMount.High, 1, GearKind.Taildragger, C("#D96C2C"), C("#F2E3C6"), C("#3D3D3D")),
            FlightTuning.Trainer with { Mass = 1.1f, Lift = 0.0034f, Drag = 0.06f, Engine = new EngineVoice(EngineKind.Propeller, 75f) },
            12f, 16000, 80, 3, 7, 4),
        new(5, "Kestrel H3", "helicopter",
            new(AirframeKind.Helicopter, 11f, 1.3f, 11f, 0.35f, 0f, WingMount.High, 1, GearKind.Skids, C("#C8102E"), C("#F2F2F2"), C("#222831")),
            FlightTuning.Helicopter,
            14f, 20000, 100, 2, 8, 4, AircraftCapabilities.BarredFromRaces | AircraftCapabilities.WaterBomber),
        new(6, "Gull Float", "seaplane",
            new(AirframeKind.Propeller, 9f, 0.7f, 12.5f, 1.7f, 0f, WingMount.High, 1, GearKind.Floats, C("#F7F7F2"), C("#0077B6"), C("#F4A261")),
            FlightTuning.Trainer with { Mass = 1.2f, Lift = 0.003f, Drag = 0.07f, Engine = new EngineVoice(EngineKind.Propeller, 85f) },
            13f, 25000, 125, 3, 6, 5),
        new(7, "Viper F-7", "fighter jet",
            new(AirframeKind.Fighter, 15f, 0.95f, 10f, 3.4f, 40f, WingMount.Middle, 1, GearKind.Tricycle, C("#7D8A96"), C("#4A5560"), C("#D00000"), TwinFins: true),
            FlightTuning.Fighter with { Mass = 1.3f, Lift = 0.00185f, Engine = new EngineVoice(EngineKind.Jet, 3000f) },
            16f, 32000, 160, 8, 8, 5),
        new(8, "Regent BJ", "business jet",
            new(AirframeKind.BusinessJet, 17f, 1.1f, 16f, 2.4f, 25f, WingMount.Low, 2, GearKind.Tricycle, C("#FAFAFA"), C("#6A4C93"), C("#C0C0C0"), TTail: true),
            FlightTuning.Jet with { Mass = 1.3f, Lift = 0.00212f, Engine = new EngineVoice(EngineKind.Jet, 2100f) },
            20f, 40000, 200, 7, 5, 5),
        new(9, "Skyliner 777", "wide-body airliner",
            new(AirframeKind.Airliner, 44f, 2.8f, 44f, 6f, 30f, WingMount.Low, 2, GearKind.Tricycle, C("#F3F4F6"), C("#0B3C5D"), C("#D7263D")),
            FlightTuning.Airliner with { Mass = 1.6f, Lift = 0.00303f, RollEffect = 0.16f, PitchEffect = 0.13f, Engine = new EngineVoice(EngineKind.Jet, 1300f) },
            48f, 50000, 250, 7, 2, 10, AircraftCapabilities.RetractableGear | AircraftCapabilities.AirlinerIntro | AircraftCapabilities.BarredFromRaces),
        new(10, "Striker F-10", "second fighter",
            new(AirframeKind.Fighter, 16f, 1f, 11f, 3.6f, 45f, WingMount.Middle, 2, GearKind.Tricycle, C("#3E4A3D"), C("#8C9A7B"), C("#F2C14E"), TwinFins: true),
            FlightTuning.Fighter with { Mass = 1.4f, Lift = 0.00199f, Engine = new EngineVoice(EngineKind.Jet, 2800f) },
            17f, 62000, 310, 9, 7, 6, AircraftCapabilities.ResetsFightTargets),
        new(11, "Redline Racer", "racer",
            new(AirframeKind.Propeller, 7f, 0.55f, 7.5f, 1.3f, 5f, WingMount.Low, 1, GearKind.Taildragger, C("#E63946"), C("#F1FAEE"), C("#1D3557")),
            FlightTuning.Trainer with { Mass = 0.9f, Lift = 0.00205f, ZeroLiftSpeed = 320f, Drag = 0.03f, DragIncreaseFactor = 0.0007f, RollEffect = 0.14f, Engine = new EngineVoice(EngineKind.Propeller, 140f) },
            10f, 75000, 375, 9, 8, 2),
        new(12, "Atlas Cargo", "cargo turboprop",
            new(AirframeKind.TwinPropeller, 24f, 1.9f, 29f, 3.6f, 0f, WingMount.High, 4, GearKind.Tricycle, C("#8D99AE"), C("#2B2D42"), C("#EDF2F4"), TTail: true),
            FlightTuning.Airliner with { Mass = 1.5f, Lift = 0.00327f, Drag = 0.05f, Engine = new EngineVoice(EngineKind.Propeller, 60f) },
            30f, 90000, 450, 4, 3, 9),
        new(13, "Pelican WB", "amphibious water bomber",
            new(AirframeKind.TwinPropeller, 20f, 1.5f, 28f, 3.2f, 0f, WingMount.High, 2, GearKind.Floats, C("#FFD60A"), C("#D62828"), C("#003049")),
            FlightTuning.Airliner with { Lift = 0.00318f, Drag = 0.06f, Engine = new EngineVoice(EngineKind.Propeller, 65f) },
            26f, 110000, 550, 4, 4, 8, AircraftCapabilities.WaterBomber),
        new(14, "Aurora X", "top-end jet",
            new(AirframeKind.Fighter, 18f, 1f, 12f, 4.4f, 55f, WingMount.Middle, 2, GearKind.Tricycle, C("#1B1B1E"), C("#5E60CE"), C("#80FFDB")),
            FlightTuning.Fighter with { Mass = 1.2f, Lift = 0.00166f, ZeroLiftSpeed = 450f, Drag = 0.025f, DragIncreaseFactor = 0.0006f, RollEffect = 0.15f, Engine = new EngineVoice(EngineKind.Jet, 3400f) },
            19f, 150000, 800, 10, 9, 6),
    };

    /// <summary>
    /// Accepts 0 to 14 with the present table: 14 gives the Aurora X, while -1 and 15 throw. The
    /// limit and the message both come from the list's count, so they follow when a row is added.
    /// Being a read of All, a first call here also triggers the build and can throw its
    /// ContentDataException.
    /// </summary>
    public static AircraftDefinition Get(int index) =>
        index >= 0 && index < All.Count ? All[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"aircraft index must be 0–{All.Count - 1}");
}
