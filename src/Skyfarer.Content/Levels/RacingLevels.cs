/*
 * Lays out the races of Racing mode as one table and derives their clocks and rewards from it.
 * Each entry chains a course together from a runway, checkpoints, pick-ups, a finish gate and
 * rivals. Build then passes every entry through WithRaceTime, which needs the rivals' finished
 * paths and speeds, and hands the whole array to WithRewards last. No entry sets a race time
 * itself, so changing a course or a rival changes its clock too.
 */
using System.Numerics;
using Skyfarer.Game.Mission;
using static Skyfarer.Content.Levels.LevelFactory;
using T = Skyfarer.Game.Tags;

namespace Skyfarer.Content.Levels;

/// <summary>Racing mode: twenty races against two to five rivals, with rings, boosts, shields and portals.</summary>
static class RacingLevels
{
    /// <summary>
    /// The first argument must equal the entry's place in the array, or LevelValidator reports the
    /// record. The validator's limits also shape the numbers: in level 4 the portal's exit at
    /// (-2600, 2900) is about 1,082 m from the next checkpoint at (-3200, 2000), over the 600 m
    /// minimum, and its heading of 250 asks for a turn of about 36°, under the 100° limit. In level
    /// 0 the gate's 38 is the bearing of the last leg, 700 m along X and 900 m along Z. Sky and fog
    /// are set by a with expression after the course is complete.
    /// </summary>
    public static LevelDefinition[] Build() => new[]
    {
        Level(0, "Sprint North", "A short sprint from the main airport to the coast. Two rivals.", 11, c => c
            .FromRunway(Main).Through((200, 1100, 120), (800, 2200, 130))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedBoost, 0, 1, 15f, lateral: 50f)
            .FinishGate(1500, 3100, 130, 38).Opponents(84f, 88.5f)),
        Level(1, "Forest Loop", "Round the forest and back. Grab the boosts on the way.", 11, c => c
            .FromRunway(Main).Through((300, 1100, 120), (1000, 2100, 130), (1900, 1600, 130), (1800, 500, 130))
            .AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedBoost, 3, 1, 15f)
            .FinishGate(1000, -300, 120, 225).Opponents(84.5f, 88.5f)),
        Level(2, "Lake Sprint", "Over the lake and through the rings to the desert strip.", 3, c => c
            .FromRunway(Main, reversed: true).Through((-200, -1500, 120), (-1200, -1300, 110), (-2100, -700, 120))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.Shield, 0, 1, 15f, lateral: 40f)
            .FinishGate(-2700, 200, 130, 325).Opponents(71.5f, 75f, 77f)),
        Level(3, "Coast Dash", "Along the coast at full speed. Three rivals.", 11, c => c
            .FromRunway(Coast).Through((-300, 2300, 110), (900, 2800, 110), (2100, 2600, 120))
            .AlongLeg(T.SpeedRings, 1, 3, 25f).AlongLeg(T.SpeedBoost, 2, 1, 15f)
            .FinishGate(3000, 2900, 130, 72).Opponents(82.5f, 86.5f, 90.5f)),
        Level(4, "Portal Rush", "Take the portal for a short cut - if you can find it first.", 3, c => c
            .FromRunway(Main).Through((-200, 1200, 130), (-900, 2200, 140))
            .Portal(CourseBuilder.Air(-1400, 2700, 150), 330, CourseBuilder.Air(-2600, 2900, 150), 250)
            .Through((-3200, 2000, 140), (-3100, 800, 130))
            .AlongLeg(T.SpeedRings, 3, 2, 25f)
            .FinishGate(-2800, -300, 130, 165).Opponents(78f, 82f, 85.5f)),
        Level(5, "Desert Circuit", "Three laps' worth of dunes in one long circuit.", 4, c => c
            .FromRunway(Desert).Through((-2700, 300, 110), (-3300, 1300, 110), (-3300, 2500, 120), (-2500, 3000, 120))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedBoost, 2, 1, 15f).AlongLeg(T.Shield, 3, 1, 15f)
            .FinishGate(-1500, 2900, 120, 95).Opponents(68.5f, 72f, 75f, 76.5f)),
        Level(6, "Town Slalom", "Through the town's gates without clipping a roof.", 11, c => c
            .FromRunway(Main).Through((-200, 1000, 110), (-900, 1600, 110), (-1500, 700, 110), (-1100, -400, 120))
            .AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedBoost, 3, 1, 15f)
            .FinishGate(-200, -1100, 120, 128).Opponents(83.5f, 87.5f, 89f)),
        Level(7, "Valley Chase", "South over the valleys, with four rivals on your tail.", 3, c => c
            .FromRunway(Main, reversed: true).Through((300, -1600, 120), (1100, -2600, 110), (300, -3500, 110))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.Shield, 1, 1, 15f, lateral: 50f)
            .FinishGate(-900, -3400, 120, 275).Opponents(71.5f, 75f, 76.5f, 79.5f)),
        Level(8, "Sea Circuit", "A circuit out over the sea and back to the beach.", 11, c => c
            .FromRunway(Coast).Through((-300, 2400, 110), (500, 3300, 110), (1700, 3300, 110), (2400, 2500, 120))
            .AlongLeg(T.SpeedRings, 2, 3, 25f).AlongLeg(T.SpeedBoost, 3, 1, 15f)
            .FinishGate(2300, 1300, 120, 185).Opponents(84f, 88f, 89.5f)),
        Level(9, "Pass Race", "Race through the mountain pass. The walls are close.", 3, c => c
            .FromRunway(Main, reversed: true).Through((600, -1700, 140), (1600, -700, 120), (2500, -400, 100))
            .AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedBoost, 1, 1, 15f)
            .FinishGate(3400, -400, 110, 90).Opponents(69f, 72f, 75f, 76.5f)),
        Level(10, "Portal Gamble", "Two rivals, one portal, and a long way round for whoever misses it.", 11, c => c
            .FromRunway(Coast, reversed: true).Through((-2900, 1600, 120), (-2900, 400, 120))
            .Portal(CourseBuilder.Air(-2700, -300, 130), 160, CourseBuilder.Air(-900, -2600, 140), 120)
            .Through((200, -3000, 130), (1400, -2600, 130))
            .AlongLeg(T.SpeedRings, 3, 2, 25f).AlongLeg(T.Shield, 1, 1, 15f)
            .FinishGate(2300, -1900, 130, 52).Opponents(88f, 92f)),
        Level(11, "Forest Fury", "Low over the treetops, five rivals, every boost counts.", 4, c => c
            .FromRunway(Main).Through((500, 1000, 110), (1300, 1700, 100), (1000, 2500, 110), (100, 2200, 110))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedBoost, 2, 1, 15f).AlongLeg(T.Shield, 3, 1, 15f)
            .FinishGate(-500, 1300, 120, 213).Opponents(68.5f, 70f, 73f, 74.5f, 76f)),
        Level(12, "Desert Storm", "A race across the desert in blowing sand.", 12, c => c
            .FromRunway(Desert).Through((-2500, 200, 120), (-2000, 1400, 120), (-2600, 2500, 120))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedBoost, 0, 1, 15f)
            .FinishGate(-3400, 3200, 120, 312).Opponents(70f, 73.5f, 76.5f)) with { Sky = Skyfarer.Game.Mission.EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        Level(13, "Lake Loop", "Once round the lake, as tight as you dare.", 11, c => c
            .FromRunway(Main, reversed: true).Through((-300, -1600, 110), (-1300, -2000, 100), (-2300, -1600, 110), (-2300, -500, 110))
            .AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedRings, 3, 2, 25f).AlongLeg(T.Shield, 1, 1, 15f)
            .FinishGate(-1500, 100, 120, 40).Opponents(82.5f, 84.5f, 88f)),
        Level(14, "Night Sprint", "A sprint by night from the coast to the forest.", 3, c => c
            .FromRunway(Coast).Through((-300, 2200, 120), (700, 2400, 120), (1500, 1700, 120))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedBoost, 2, 1, 15f)
            .FinishGate(1900, 700, 120, 158).Opponents(74.5f, 77.5f, 79f)) with { Sky = Skyfarer.Game.Mission.EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(15, "Portal Maze", "The portal takes you from the desert straight to the sea.", 14, c => c
            .FromRunway(Desert).Through((-2600, 300, 120), (-2300, 1500, 120))
            .Portal(CourseBuilder.Air(-1900, 2200, 130), 30, CourseBuilder.Air(300, 3200, 130), 90)
            .Through((1400, 3200, 120), (2400, 2600, 120))
            .AlongLeg(T.SpeedRings, 3, 2, 25f).AlongLeg(T.SpeedBoost, 1, 1, 15f).AlongLeg(T.Shield, 2, 1, 15f)
            .FinishGate(2500, 1500, 120, 175).Opponents(83f, 87f, 90.5f, 92f)),
        Level(16, "Rain Race", "Wet and windy over the hills. Four rivals.", 12, c => c
            .FromRunway(Main).Through((400, 1200, 120), (1400, 1900, 120), (2200, 1100, 130), (1800, -100, 130))
            .AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedBoost, 3, 1, 15f).AlongLeg(T.Shield, 1, 1, 15f)
            .FinishGate(900, -900, 120, 228).Opponents(71f, 72.5f, 75.5f, 76.5f)) with { Sky = Skyfarer.Game.Mission.EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },
        Level(17, "Mountain Sprint", "Down from the mountain airport through the valleys.", 14, c => c
            .FromRunway(Mountain).Through((2800, -2700, 180), (1900, -3300, 150), (800, -3000, 130))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedBoost, 0, 1, 15f)
            .FinishGate(0, -2200, 130, 315).Opponents(48f, 50f, 52f)),
        Level(18, "Island Marathon", "Right round the island. Pace yourself and use the boosts.", 14, c => c
            .FromRunway(Coast).Through((-200, 2400, 130), (1300, 2900, 130), (2500, 2200, 150), (2400, 900, 150), (1500, -200, 140), (900, -1500, 140), (-300, -2600, 130), (-1600, -2500, 130), (-2500, -1500, 130))
            .AlongLeg(T.SpeedRings, 2, 2, 25f).AlongLeg(T.SpeedRings, 5, 2, 25f).AlongLeg(T.SpeedRings, 8, 2, 25f)
            .AlongLeg(T.SpeedBoost, 4, 1, 15f).AlongLeg(T.SpeedBoost, 7, 1, 15f).AlongLeg(T.Shield, 3, 1, 15f).AlongLeg(T.Shield, 6, 1, 15f)
            .FinishGate(-3000, -300, 130, 338).Opponents(84f, 85.5f, 88.5f, 90.5f, 92f)),
        Level(19, "Champions' Cup", "The final race: five of the best, the whole map, every trick in the book.", 14, c => c
            .FromRunway(Main).Through((300, 1200, 120), (1100, 2200, 120), (2200, 2800, 120))
            .Portal(CourseBuilder.Air(2500, 3200, 130), 37, CourseBuilder.Air(1600, -1500, 150), 155)
            .Through((2200, -2700, 150), (1000, -3300, 130), (-300, -3000, 130), (-1400, -2300, 120))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 4, 2, 25f).AlongLeg(T.SpeedRings, 6, 2, 25f)
            .AlongLeg(T.SpeedBoost, 2, 1, 15f).AlongLeg(T.SpeedBoost, 5, 1, 15f).AlongLeg(T.Shield, 3, 1, 15f)
            .FinishGate(-2200, -1500, 130, 315).Opponents(69f, 70.5f, 71.5f, 74.5f, 76f)),
    }.Select(WithRaceTime).ToArray().WithRewards(2000, 6000, 40, 150);

    /// <summary>The race clock gives the player a third more than the fastest rival needs, rounded up to 5 s.</summary>
    static LevelDefinition WithRaceTime(LevelDefinition level)
    {
        // Divides each rival's path length by its speed and keeps the shortest time: paths of
        // 4,000 m at 80 m/s and 4,000 m at 50 m/s take 50 s and 80 s, so 50 s counts. Each level
        // needs at least one rival, because Min throws on an empty list and building the whole
        // table would fail with it. A speed of 0 gives infinity, which loses to any rival that
        // moves.
        float fastest = level.Course.Opponents.Min(o => PathLength(o.Path) / o.Speed);
        // The margin is 35%. For a fastest time of 50 s, 50 × 1.35 is 67.5; divided by 5 that is
        // 13.5, rounded up to 14, and times 5 gives 70 s. Rounding upward means the clock never
        // drops below the margin, so it also meets LevelValidator's rule that the race time must
        // not run out before the fastest opponent finishes. The with expression returns a changed
        // copy and leaves the level passed in as it was.
        return level with { RaceTime = MathF.Ceiling(fastest * 1.35f / 5f) * 5f };
    }

    /// <summary>
    /// Adds up the straight distances between neighbouring points, height included. LevelValidator
    /// measures opponents' paths with the same sum, and its race-time check compares against that
    /// result; if one of the two changes, the other must follow, or the clock set here and the time
    /// it is checked against will drift apart.
    /// </summary>
    static float PathLength(Vector3[] path)
    {
        // A path with one point or none keeps this 0, which would make its rival's time 0 s, the
        // fastest of all, and so bring the race clock down to 0.
        float length = 0f;
        // Starts at 1 because each step looks back at the point before it; a path of four points
        // adds three distances.
        for (int i = 1; i < path.Length; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }
}
