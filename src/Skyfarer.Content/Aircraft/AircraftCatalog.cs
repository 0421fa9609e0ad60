using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// The fifteen aircraft, index = garage order = the mission scene's aircraft list. Index 0 is
/// owned from the start; 1 and 9 are the airliners with retractable wheels; 5 is the helicopter;
/// 7 and 10 are the fighters; 13 is the water bomber. Prices rise with the index, so the top
/// aircraft takes real play to afford.
/// </summary>
public static class AircraftCatalog
{
    public const int Count = 15;
    public const int HelicopterIndex = 5;

    static Color C(string hex) => Color.FromHex(hex);

    public static readonly IReadOnlyList<AircraftData> All = new AircraftData[]
    {
        new(0, "Sparrow", "trainer",
            new(AirframeKind.Propeller, 7.5f, 0.65f, 10f, 1.5f, 0f, WingMount.High, 1, GearKind.Tricycle, C("#F2F2EE"), C("#D9342B"), C("#1F4E8C")),
            11f, 0, 0, 3, 7, 2),
        new(1, "Skyliner 320", "twin-engine airliner",
            new(AirframeKind.Airliner, 30f, 1.9f, 30f, 4.2f, 25f, WingMount.Low, 2, GearKind.Tricycle, C("#F5F6F8"), C("#1E5AA8"), C("#E0A526")),
            34f, 6000, 30, 6, 3, 8),
        new(2, "Swift LJ", "light jet",
            new(AirframeKind.Jet, 10f, 0.75f, 9f, 1.7f, 18f, WingMount.Low, 1, GearKind.Tricycle, C("#E8E8E8"), C("#2A9D8F"), C("#264653")),
            13f, 9000, 45, 6, 6, 3),
        new(3, "Zephyr Aero", "aerobatic stunt plane",
            new(AirframeKind.Propeller, 6.5f, 0.6f, 7.5f, 1.4f, 0f, WingMount.Middle, 1, GearKind.Taildragger, C("#F4C430"), C("#C1121F"), C("#111111")),
            10f, 12000, 60, 5, 9, 2),
        new(4, "Bushhawk", "bush plane",
            new(AirframeKind.Propeller, 8.5f, 0.7f, 12f, 1.7f, 0f, WingMount.High, 1, GearKind.Taildragger, C("#D96C2C"), C("#F2E3C6"), C("#3D3D3D")),
            12f, 16000, 80, 3, 7, 4),
        new(5, "Kestrel H3", "helicopter",
            new(AirframeKind.Helicopter, 11f, 1.3f, 11f, 0.35f, 0f, WingMount.High, 1, GearKind.Skids, C("#C8102E"), C("#F2F2F2"), C("#222831")),
            14f, 20000, 100, 2, 8, 4),
        new(6, "Gull Float", "seaplane",
            new(AirframeKind.Propeller, 9f, 0.7f, 12.5f, 1.7f, 0f, WingMount.High, 1, GearKind.Floats, C("#F7F7F2"), C("#0077B6"), C("#F4A261")),
            13f, 25000, 125, 3, 6, 5),
        new(7, "Viper F-7", "fighter jet",
            new(AirframeKind.Fighter, 15f, 0.95f, 10f, 3.4f, 40f, WingMount.Middle, 1, GearKind.Tricycle, C("#7D8A96"), C("#4A5560"), C("#D00000"), TwinFins: true),
            16f, 32000, 160, 8, 8, 5),
        new(8, "Regent BJ", "business jet",
            new(AirframeKind.BusinessJet, 17f, 1.1f, 16f, 2.4f, 25f, WingMount.Low, 2, GearKind.Tricycle, C("#FAFAFA"), C("#6A4C93"), C("#C0C0C0"), TTail: true),
            20f, 40000, 200, 7, 5, 5),
        new(9, "Skyliner 777", "wide-body airliner",
            new(AirframeKind.Airliner, 44f, 2.8f, 44f, 6f, 30f, WingMount.Low, 2, GearKind.Tricycle, C("#F3F4F6"), C("#0B3C5D"), C("#D7263D")),
            48f, 50000, 250, 7, 2, 10),
        new(10, "Striker F-10", "second fighter",
            new(AirframeKind.Fighter, 16f, 1f, 11f, 3.6f, 45f, WingMount.Middle, 2, GearKind.Tricycle, C("#3E4A3D"), C("#8C9A7B"), C("#F2C14E"), TwinFins: true),
            17f, 62000, 310, 9, 7, 6),
        new(11, "Redline Racer", "racer",
            new(AirframeKind.Propeller, 7f, 0.55f, 7.5f, 1.3f, 5f, WingMount.Low, 1, GearKind.Taildragger, C("#E63946"), C("#F1FAEE"), C("#1D3557")),
            10f, 75000, 375, 9, 8, 2),
        new(12, "Atlas Cargo", "cargo turboprop",
            new(AirframeKind.TwinPropeller, 24f, 1.9f, 29f, 3.6f, 0f, WingMount.High, 4, GearKind.Tricycle, C("#8D99AE"), C("#2B2D42"), C("#EDF2F4"), TTail: true),
            30f, 90000, 450, 4, 3, 9),
        new(13, "Pelican WB", "amphibious water bomber",
            new(AirframeKind.TwinPropeller, 20f, 1.5f, 28f, 3.2f, 0f, WingMount.High, 2, GearKind.Floats, C("#FFD60A"), C("#D62828"), C("#003049")),
            26f, 110000, 550, 4, 4, 8),
        new(14, "Aurora X", "top-end jet",
            new(AirframeKind.Fighter, 18f, 1f, 12f, 4.4f, 55f, WingMount.Middle, 2, GearKind.Tricycle, C("#1B1B1E"), C("#5E60CE"), C("#80FFDB")),
            19f, 150000, 800, 10, 9, 6),
    };

    public static AircraftData Get(int index) =>
        index >= 0 && index < All.Count ? All[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"aircraft index must be 0–{All.Count - 1}");
}
