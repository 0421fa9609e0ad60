/*
 * Builds the twenty simulation flights in one expression and returns them as a new array on each
 * call. Each entry goes through the imported Level helper, whose callback describes the course in
 * flying order: a start, the points to pass, any drop or rescue site, and the runway to land on.
 * Some entries then replace their sky or fog colour through a record copy. The finished entries
 * pass through Flags, which adds special settings according to Index, and WithRewards takes the
 * whole array last, so both work on levels whose course and weather are already set.
 */
using System.Numerics;
using Skyfarer.Game.Mission;
using static Skyfarer.Content.Levels.LevelFactory;
using T = Skyfarer.Game.Tags;

namespace Skyfarer.Content.Levels;

/// <summary>Simulation mode: twenty realistic flights, almost all from one airport to another, ending on the runway.</summary>
static class SimulationLevels
{
    /// <summary>
    /// The first argument is the level's index, and Flags picks levels by that number, not by title
    /// or place in the list. Renumbering therefore means updating Flags too: 4 gets the 4f control
    /// delay, and 7, 14 and 16 get the respawn. Entry 4 is the only course without LandOn; it ends
    /// with its Climb volume above the rescue site. In entry 2 the marker and the Drop volume share
    /// x 1700, z 1600, so move them together: Ground gives the marker its height, Air puts the
    /// volume 280 above. Entries 10 and 17 change only the fog and keep the sky that Level gave
    /// them.
    /// </summary>
    public static LevelDefinition[] Build() => new[]
    {
        Level(0, "Departure and Circuit", "Take off from the main airport, fly a wide circuit over the town and land at the coast airport.", 0, c => c
            .FromRunway(Main).Through((-300, 1200, 150), (-1300, 1800, 200))
            .LandOn(Coast, reversed: true)),
        Level(1, "Coast to Main", "A short hop from the coast airport to the main airport.", 0, c => c
            .FromRunway(Coast).Through((0, 2500, 200), (1200, 2200, 250))
            .LandOn(Main, reversed: true)),
        Level(2, "Parachute Drop", "Climb to drop height and release the parachutists over the airfield marker.", 12, c => c
            .FromRunway(Main).Through((300, 1300, 250), (1000, 2300, 300))
            .Prop(PropKind.DropZone, new Vector3(1700, CourseBuilder.Ground(1700, 1600), 1600))
            .Volume(T.Drop, CourseBuilder.Air(1700, 1600, 280), new Vector3(360f, 300f, 360f))
            .LandOn(Coast, reversed: true)),
        Level(3, "Crosswind", "A strong wind from the sea. Crab into it and land on the desert strip.", 4, c => c
            .FromRunway(Coast).Through((-300, 1500, 200), (-600, 300, 220))
            .LandOn(Desert, reversed: true)),
        Level(4, "Air Ambulance", "Fly the helicopter to the accident site in the hills and winch up the casualty.", 5, c => c
            .FromHelipad(-180, 300, 0).Through((-400, 1500, 120), (300, 2300, 140))
            .Prop(PropKind.RescueSite, new Vector3(1200, CourseBuilder.Ground(1200, 2200), 2200))
            .Volume(T.Climb, CourseBuilder.Air(1200, 2200, 20), new Vector3(80f, 50f, 80f))),
        Level(5, "Night Mail", "Carry the night mail from the desert strip to the coast.", 8, c => c
            .FromRunway(Desert).Through((-2500, 500, 200), (-1800, 1500, 250), (-300, 1800, 250), (1000, 2400, 250))
            .LandOn(Coast, reversed: true)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(6, "Rain Approach", "Low cloud and rain at the main airport. Fly the approach gates exactly.", 12, c => c
            .FromRunway(Coast, reversed: true).Through((-3000, 1600, 200), (-2800, 300, 220), (-1800, -700, 220), (-900, -2100, 220))
            .LandOn(Main)) with { Sky = EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },
        Level(7, "Mountain Departure", "Take off from the mountain airport, clear the ridges and fly down to the main airport.", 8, c => c
            .FromRunway(Mountain).Through((2700, -2700, 180), (1700, -3300, 220), (500, -3500, 220))
            .LandOn(Main)),
        Level(8, "Short Strip", "The desert strip is short and narrow. Come in slow and touch down early.", 4, c => c
            .FromRunway(Main).Through((-200, 1200, 180), (-1000, 2300, 220))
            .LandOn(Desert, reversed: true, approachAgl: 120f)),
        Level(9, "Island Tour", "A sightseeing tour round the lake and back to the coast.", 6, c => c
            .FromRunway(Main, reversed: true).Through((-300, -1500, 200), (-1500, -2100, 200), (-2600, -1400, 220), (-2700, 100, 220), (-1900, 1100, 220), (-300, 1900, 250))
            .LandOn(Coast, reversed: true)),
        Level(10, "Evening Commute", "Home from the coast to the main airport as the sun goes down.", 8, c => c
            .FromRunway(Coast).Through((-400, 2400, 200), (900, 3200, 250))
            .LandOn(Main, reversed: true)) with { FogColor = LevelSkies.DuskFog },
        Level(11, "Desert Heat", "Hot air and a long take-off roll. Fly from the desert strip to the main airport.", 12, c => c
            .FromRunway(Desert).Through((-2500, 400, 200), (-1700, 1000, 250), (-700, -400, 250)).Through((-400, -2000, 250))
            .LandOn(Main)) with { Sky = EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        Level(12, "Coastal Patrol", "Patrol the coastline out over the sea, then land at the main airport from the north.", 6, c => c
            .FromRunway(Coast, reversed: true).Through((-2800, 2300, 200), (-3500, 2900, 200), (-3000, 3600, 200), (-1800, 3500, 200), (-700, 3300, 200))
            .LandOn(Main, reversed: true)),
        Level(13, "Night Circuit", "A night circuit from the main airport to the desert strip.", 0, c => c
            .FromRunway(Main).Through((300, 1300, 200), (100, 2500, 250), (-700, 2800, 250))
            .LandOn(Desert, reversed: true)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(14, "Cargo to the Coast", "A heavy cargo load from the mountain airport to the coast.", 12, c => c
            .FromRunway(Mountain).Through((2700, -2700, 200), (1500, -2400, 250), (900, -1200, 250), (1200, 300, 250), (2300, 1300, 250), (2600, 2300, 250))
            .LandOn(Coast, reversed: true)),
        Level(15, "Rain on the Desert", "A rare rain storm over the desert. Land on the strip in poor visibility.", 4, c => c
            .FromRunway(Main, reversed: true).Through((300, -1500, 200), (-300, -2800, 220), (-1500, -3000, 220), (-1400, -1700, 220), (-900, -300, 250))
            .LandOn(Desert, reversed: true)) with { Sky = EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },
        Level(16, "Long Haul", "The longest flight of the island: the desert strip round the mountains to the coast.", 14, c => c
            .FromRunway(Desert).Through((-2300, 900, 250), (-900, 1500, 250), (600, 600, 250), (1500, -700, 250), (1700, -2200, 300), (600, -3300, 300), (-1000, -3200, 280), (-2400, -2700, 280), (-3300, -1500, 250), (-3200, 200, 250), (-2400, 1500, 250), (-900, 2900, 250), (700, 3000, 250))
            .LandOn(Coast, reversed: true)),
        Level(17, "Foggy Morning", "Morning fog over the lake. Fly by the gates to the main airport.", 6, c => c
            .FromRunway(Coast, reversed: true).Through((-2900, 1700, 200), (-2600, 500, 200), (-1900, -500, 200), (-800, -2000, 200))
            .LandOn(Main)) with { FogColor = Skyfarer.Engine.Rendering.Color.FromHex("#D5DAE0") },
        Level(18, "Night Mountain", "A night flight past the mountains, landing at the coast.", 14, c => c
            .FromRunway(Main, reversed: true).Through((300, -1400, 200), (1300, -1900, 220), (2400, -1000, 260), (2600, 300, 280), (2500, 1500, 250))
            .LandOn(Coast, reversed: true)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(19, "Check Ride", "Your final check ride: departure, cross-country, approach and a smooth landing.", 14, c => c
            .FromRunway(Coast).Through((0, 1800, 200), (1300, 900, 250), (1600, -600, 250), (700, -1900, 250), (-800, -2600, 250), (-2200, -2000, 250), (-2700, -700, 250), (-2300, 600, 250), (-1300, 1400, 250))
            .LandOn(Main, reversed: true)),
    }.Select(Flags).ToArray().WithRewards(1200, 4500, 25, 100);

    /// <summary>The rescue's delayed controls and the levels that offer a respawn.</summary>
    static LevelDefinition Flags(LevelDefinition level) => level.Index switch
    {
        4 => level with { controlsDelayAmount = 4f },
        7 or 14 or 16 => level with { respawnRequired = true },
        _ => level,
    };
}
