/*
 * Declares the hard-mode courses as data: each entry pairs a name and briefing with a course that
 * a chain of builder calls lays out from a start, through gates, to extras such as targets, fires,
 * walls or rivals. Build creates the entries, passes each through Flags, which marks a few for
 * respawn, and then applies rewards to the finished array. Nothing here touches the scene;
 * LevelBuilder later reads a definition's Start and Course and creates the checkpoints, triggers,
 * props, opponents and targets from them. No state is kept between calls, so each Build call makes
 * a new set of definitions.
 */
using System.Numerics;
using Skyfarer.Game.Mission;
using static Skyfarer.Content.Levels.LevelFactory;
using T = Skyfarer.Game.Tags;

namespace Skyfarer.Content.Levels;

/// <summary>Hard mode: twenty-five demanding courses; checkpoints appear one at a time and the last one wins.</summary>
static class HardLevels
{
    /// <summary>
    /// The one gate radius shared by all the courses below, passed to Radius at the head of each
    /// chain. LevelBuilder uses a course's checkpoint radius twice, for the trigger sphere and for
    /// the scale of the drawn ring, so a change here moves what the player sees and what counts as
    /// a hit together. At 35 the trigger is 70 across. Raising it eases the whole mode at once; to
    /// ease one level, give that chain its own number instead.
    /// </summary>
    const float Tight = 35f;

    /// <summary>
    /// Coordinates run x, z, then height, as in Air: the Night Jump drop volume at (1600, 800, 200)
    /// hangs over a zone whose ground height is sampled at x 1600, z 800. Gate order matters, since
    /// LevelBuilder turns each ring away from the gate before it, and leg-based calls such as
    /// AcrossLeg shift if a gate is inserted earlier. Launcher takes no argument and follows the
    /// Target it belongs to. A trailing "with" changes the finished level, not its course. Flags
    /// matches on Index, so 3 gets a copy with respawnRequired set while 4 passes unchanged;
    /// renumbering levels means updating Flags too.
    /// </summary>
    public static LevelDefinition[] Build() => new[]
    {
        Level(0, "Ridge Line", "Climb out north and follow the ridge east, gate by gate, up onto the mountains and down into the pass.", 3, c => c.Radius(Tight)
            .FromRunway(Main).Through((700, 1200, 150), (1900, 1800, 200), (2800, 1000, 200), (2500, -300, 150))),
        Level(1, "Night Circuit", "Six gates round the main airport in the dark. Trust your instruments.", 8, c => c.Radius(Tight)
            .FromRunway(Main).Through((0, 1300, 180), (1200, 2100, 180), (2400, 1300, 200), (2300, -100, 200), (1200, -1000, 180), (0, -1900, 180), (-1300, -1200, 180))) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(2, "Cliffside Race", "Race three rivals from the coast airport along the cliffs. Only first place counts.", 11, c => c.Radius(Tight)
            .FromRunway(Coast, reversed: true).Through((-3000, 2300, 120), (-3400, 1100, 140), (-2900, 0, 140), (-1800, -600, 140))
            .FinishGate(-700, -900, 140, 105).Opponents(46f, 49f, 52f)),
        Level(3, "Pass Walls", "Fly the mountain pass between its walls and through the rock tunnel.", 3, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((500, -1800, 150), (1500, -700, 110), (2300, -400, 100), (3000, -400, 90), (3700, -400, 110))
            .WrongWayWalls(3, 140f).Tunnel(3, 0.5f, 55f, 60f).WrongWayWalls(4, 140f)),
        Level(4, "Convoy", "Stop the armoured convoy on the desert road: five vehicles, no mistakes.", 7, c => c.Radius(Tight)
            .FromRunway(Coast, reversed: true).Through((-2700, 1400, 170), (-2900, 200, 170))
            .Target(TargetKind.Truck, -3100, -200).Target(TargetKind.Tank, -3200, -500).Launcher().Target(TargetKind.Truck, -3350, -800)
            .Target(TargetKind.Tank, -3500, -1100).Launcher().Target(TargetKind.Truck, -3600, -1500)) with { Sky = EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        Level(5, "Balloon Festival", "Pop four balloons over the lake festival. They are spread wide: plan your line.", 3, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((-300, -1600, 150))
            .Sphere(T.Balloon, CourseBuilder.Air(-1000, -1500, 140), 12).Sphere(T.Balloon, CourseBuilder.Air(-1600, -800, 150), 12)
            .Sphere(T.Balloon, CourseBuilder.Air(-2100, -1300, 150), 12).Sphere(T.Balloon, CourseBuilder.Air(-1600, -1800, 140), 12)
            .Sphere(T.Balloon, CourseBuilder.Air(-1000, -2300, 160), 12)),
        Level(6, "Sea Stacks", "Weave between the sea stacks north of the coast, low over the waves.", 11, c => c.Radius(Tight)
            .FromRunway(Coast).Through((-200, 2400, 100), (600, 3200, 90), (1600, 2900, 90), (2400, 3500, 100), (3300, 2900, 110))),
        Level(7, "Firebreak", "A wall of fire is moving through the forest. Drop water before it reaches the town.", 13, c => c.Radius(Tight)
            .FromRunway(Main).Through((200, 1000, 160), (400, 2100, 140))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(900, 1300, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(1050, 1200, 0))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(800, 1100, 0))
            .Volume(T.WaterButton, CourseBuilder.Air(750, 1700, 120), new Vector3(320f, 260f, 120f), 160)),
        Level(8, "Desert Derby", "Four rivals, one desert circuit, no second chances.", 11, c => c.Radius(Tight)
            .FromRunway(Desert).Through((-2600, 300, 140), (-2300, 1700, 150), (-1200, 2300, 150), (-600, 1200, 140), (-1100, 0, 140))
            .FinishGate(-2000, -600, 140, 236).Opponents(46f, 48f, 51f, 54f)) with { Sky = EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        Level(9, "Festival Fly-By", "Fly the display line over the festival. The balloons are decoration - stay on the gates.", 3, c => c.Radius(Tight)
            .FromRunway(Main).Through((-300, 1200, 120), (-1200, 2000, 120), (-2300, 1400, 130), (-2400, 200, 140))
            .AlongLeg(T.Balloon, 2, 2, 12f, lateral: 80f).AlongLeg(T.Balloon, 3, 2, 12f, lateral: 80f)),
        Level(10, "Storm Cell", "Punch through the storm cell over the hills; the clouds clear at the last gate.", 8, c => c.Radius(Tight)
            .FromRunway(Main).Through((300, 1200, 200), (1400, 1900, 240), (2300, 1100, 260), (2000, -100, 220))
            .AcrossLeg(T.Shake, 1, 0.2f, new Vector3(340f, 280f, 40f)).AcrossLeg(T.DisableClouds, 3, 0.8f, new Vector3(340f, 280f, 40f))
            .Prop(PropKind.StormCloud, CourseBuilder.Air(1400, 1900, 420))
            .Volume(T.Clouds, CourseBuilder.Air(1400, 1900, 300), new Vector3(700f, 400f, 700f))) with { Sky = EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },
        Level(11, "Dune Slalom", "Low and fast between the dunes of the western desert.", 4, c => c.Radius(Tight)
            .FromRunway(Desert).Through((-2900, 300, 90), (-3400, 1200, 90), (-2900, 2100, 90), (-3300, 3000, 100))) with { Sky = EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        Level(12, "Hillside Blaze", "Take the helicopter to the burning hillside and put it out.", 5, c => c.Radius(Tight)
            .FromHelipad(180, 300, 0).Through((200, 1600, 150), (1300, 2200, 140))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(1900, 1800, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(2000, 1650, 0))
            .Volume(T.WaterButton, CourseBuilder.Air(1750, 1950, 110), new Vector3(300f, 260f, 120f), 130)),
        Level(13, "Lake Fire", "Fire on the lake shore, wind rising. One drop has to do it.", 13, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((-200, -1500, 160), (-900, -2300, 140))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(-1500, -1700, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(-1650, -1650, 0))
            .Volume(T.WaterButton, CourseBuilder.Air(-1250, -1900, 120), new Vector3(320f, 260f, 120f), 300)),
        Level(14, "Radar Net", "Knock out the radar net on the mountain tops before the fighters arrive.", 10, c => c.Radius(Tight)
            .FromRunway(Main).Through((250, 1300, 200), (1700, 1400, 250))
            .Target(TargetKind.Radar, 2700, 1100).Target(TargetKind.Radar, 3100, 500).Launcher().Target(TargetKind.Radar, 3300, -200)
            .Target(TargetKind.Radar, 3400, -800)),
        Level(15, "High Pass", "Over the highest ridges and back down to the mountain airport's valley.", 8, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((600, -1700, 180), (1800, -2500, 220), (2600, -2200, 180), (3100, -1200, 200), (2700, 100, 200))),
        Level(16, "Harbour Raid", "Enemy ships are anchored off the coast. Sink all four.", 7, c => c.Radius(Tight)
            .FromRunway(Coast).Through((-300, 2300, 150), (600, 3000, 150))
            .Target(TargetKind.Ship, 1300, 3300, 90).Target(TargetKind.Ship, 1800, 3100, 70).Launcher()
            .Target(TargetKind.Ship, 2300, 3400, 100).Target(TargetKind.Ship, 2700, 3000, 80).Launcher()),
        Level(17, "Night Jump", "Drop the paratroopers over the forest clearing - at night.", 12, c => c.Radius(Tight)
            .FromRunway(Main).Through((300, 1100, 200), (1200, 1900, 220))
            .Prop(PropKind.DropZone, new Vector3(1600, CourseBuilder.Ground(1600, 800), 800))
            .Volume(T.Drop, CourseBuilder.Air(1600, 800, 200), new Vector3(320f, 260f, 320f))) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(18, "Mountain Supplies", "The mountain hut is cut off by snow. Drop the supplies on the marker.", 12, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((500, -1700, 200), (1600, -2300, 250))
            .Prop(PropKind.DropZone, new Vector3(2600, CourseBuilder.Ground(2600, -2200), -2200))
            .Volume(T.Drop, CourseBuilder.Air(2600, -2200, 200), new Vector3(320f, 260f, 320f))),
        Level(19, "Breakwater", "East along the harbour breakwater, between the sea walls and under the stone arch.", 3, c => c.Radius(Tight)
            .FromRunway(Coast).Through((-200, 2300, 100), (900, 2800, 90), (2000, 2700, 90), (3000, 3000, 100))
            .WrongWayWalls(2, 140f).Tunnel(2, 0.5f, 55f, 60f).WrongWayWalls(3, 140f)),
        Level(20, "Night Lakes", "Skim the lake and the valleys in the dark.", 8, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((-500, -1300, 120), (-1500, -1100, 100), (-2300, -1900, 120), (-1500, -2900, 120), (-300, -3300, 130))) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },
        Level(21, "Drone Swarm", "Four drones guard the pass. Shoot them all down.", 10, c => c.Radius(Tight)
            .FromRunway(Main, reversed: true).Through((500, -1600, 200), (1400, -900, 200))
            .Drone(2200, -400, 180, 250).Drone(2800, -700, 200, 250).Drone(2500, 200, 220, 220).Drone(3200, -300, 240, 250)),
        Level(22, "Full Throttle", "Start in the air at full power and chase the gates down the coast.", 14, c => c.Radius(Tight)
            .FromAir(2500, 2800, 200, 270).Through((1400, 3000, 150), (300, 2900, 130), (-800, 3200, 130), (-1900, 2900, 140), (-3000, 3200, 150))),
        Level(23, "Storm Front", "Rain and wind over the island. Six gates in the storm.", 8, c => c.Radius(Tight)
            .FromRunway(Coast).Through((-300, 1700, 200), (600, 700, 200), (300, -600, 200), (-800, -1300, 200), (-2000, -700, 200), (-2500, 500, 200))) with { Sky = EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },
        Level(24, "Grand Finale", "Everything you have learnt: sea, desert, lake, pass and mountains in one flight.", 14, c => c.Radius(Tight)
            .FromRunway(Coast).Through((-100, 2500, 150), (1300, 3200, 140), (2600, 2600, 180), (2900, 1300, 170), (3000, -400, 250), (2000, -1500, 200), (600, -2600, 180), (-900, -3000, 160), (-2200, -2300, 150), (-3200, -900, 140))),
    }.Select(Flags).ToArray().WithRewards(1500, 5000, 30, 120);

    /// <summary>The levels that offer a respawn.</summary>
    static LevelDefinition Flags(LevelDefinition level) => level.Index switch
    {
        3 or 19 or 15 or 24 => level with { respawnRequired = true },
        _ => level,
    };
}
