/*
 * Makes the Easy mode level definitions, one row per level: its number, texts, aircraft number and
 * a lambda that lays the course on a CourseBuilder. Each row goes through the private Level, which
 * wraps LevelFactory.Level and asks for a course leading away from the start unless the aircraft
 * is Fleet.Helicopter. Build then passes the rows through Flags, which changes a few of them by
 * level number, and WithRewards finishes the array. Because Flags matches on the number and not on
 * the row's position, renumbering a level means changing its case there too. The fields and small
 * helpers only supply sizes, heights and the fire layout that two levels share.
 */
using System.Numerics;
using Skyfarer.Game.Mission;
using static Skyfarer.Content.Levels.LevelFactory;
using T = Skyfarer.Game.Tags;

namespace Skyfarer.Content.Levels;

/// <summary>Easy mode: thirty levels that teach flying one idea at a time.</summary>
static class EasyLevels
{
    /// <summary>
    /// Full size in metres of the box used for prompts and events in the air: 320 across the flight
    /// path, 260 high and 40 along it. The box is centred on its position, so half the height lies
    /// below: placed 200 m above the ground, as level 1's DownButton volume is, it spans 70 to 330
    /// m there, and an aircraft lower or higher misses it. Volume needs a heading to turn the box
    /// across the path, while AcrossLeg takes it from the leg. CourseBuilder.FinishGate has its own
    /// numbers, so a change here leaves the finish gates as they are.
    /// </summary>
    static readonly Vector3 Gate = new(320f, 260f, 40f);

    /// <summary>The refuelling level's line (x) and height: it is flown straight and level.</summary>
    const float RefuelLine = -400f, RefuelHeight = 320f;

    /// <summary>The height above the ground at which a point of the refuelling line lies.</summary>
    static float OnRefuelLine(float z) => RefuelHeight - CourseBuilder.Ground(RefuelLine, z);

    /// <summary>
    /// The order of calls in a course matters. A start comes first, since Through routes from it
    /// and throws without one. AlongLeg, AcrossLeg, WrongWayWalls and Tunnel need their checkpoint
    /// to exist, OnFinalApproach needs LandOn before it, and Opponents needs all checkpoints and
    /// the finish gate. Leg numbers count the Through points from 0, without planned turning
    /// points: in level 8, AlongLeg(T.SpeedRings, 2, 2, 25f) puts rings at one and two thirds of
    /// the leg into (2100, 2500). Level 5 subtracts the ground height that Through adds back, so
    /// its checkpoints all lie at 320 m whatever the terrain.
    /// </summary>
    public static LevelDefinition[] Build() => new[]
    {
        // The climb prompt comes half way down the take-off run, when it is time to pull up.
        Level(0, "First Flight", "Push the throttle, lift off from the coast airport and follow the two gates down to the desert strip.", 0, c => c
            .FromRunway(Coast, reversed: true)
            .OnTakeOffRun(T.TiltUp, 0.5f)
            .LandOn(Desert, reversed: true)),

        Level(1, "Glide Path", "You start in the air at full throttle. Learn to roll and dive, then let the autopilot land you.", 0, c => c
            .FromAir(700, -3700, 250, 340)
            .Volume(T.TiltX, CourseBuilder.Air(450, -3400, 240), Gate, 330)
            .Volume(T.DownButton, CourseBuilder.Air(0, -2500, 200), Gate, 0)
            .AutoLandTo(3)),

        Level(2, "Race Over the Forest", "Your first race. Wait for the countdown, then beat two rivals to the finish arch over the sea.", 4, c => c
            .FromRunway(Main).Through((300, 1100, 120), (1000, 2200, 140), (2100, 2700, 140))
            .FinishGate(2900, 3000, 140, 69).Opponents(40f, 44f)),

        Level(3, "Airliner Service", "Fly the airliner from the coast airport: raise the wheels after take-off, lower them on the approach and land at the desert strip.", 1, c => c
            .FromRunway(Coast, reversed: true)
            .Volume(T.WheelsUp, CourseBuilder.Air(-1780, 1750, 90), new Vector3(600f, 140f, 40f), 200)
            .LandOn(Desert, reversed: true)
            .OnFinalApproach(T.WheelsDown, 0.3f, new Vector3(400f, 300f, 40f))),

        Level(4, "Desert Strike", "Fly the fighter over the dunes and destroy the four desert targets with missiles.", 7, c => c
            .FromRunway(Desert).Through((-2700, 300, 150), (-3100, 1500, 160))
            .Target(TargetKind.Tank, -3300, 2000).Target(TargetKind.Tank, -3550, 1300)
            .Target(TargetKind.Truck, -3200, 700).Target(TargetKind.Radar, -3600, 2400)),

        // Flown without steering (the level takes the arrows away): one straight, level line up to the tanker.
        Level(5, "Thirsty Engines", "Your fuel is low. Catch the tanker, slide in behind it and refuel.", 0, c => c
            .FromAir(RefuelLine, -2600, OnRefuelLine(-2600), 0).Through((RefuelLine, -1100, OnRefuelLine(-1100)), (RefuelLine, 300, OnRefuelLine(300)))
            .Prop(PropKind.FuelTanker, new Vector3(RefuelLine, RefuelHeight + 5f, 1450), 0)
            .Volume(T.Refill, new Vector3(RefuelLine, RefuelHeight, 1350), new Vector3(70f, 50f, 70f))),

        Level(6, "Rings and Riches", "From the mountain airport, fly the speed rings up the valley, grab the Dinero and land at the coast.", 3, c => c
            .FromRunway(Mountain, reversed: true).Through((2300, -300, 150), (2100, 1200, 150), (1900, 2300, 150))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 2, 2, 25f)
            .AlongLeg(T.Dinero, 1, 3, 12f, lateral: 40f).AlongLeg(T.Dinero, 2, 2, 12f)
            .LandOn(Coast, reversed: true)),

        Level(7, "Mountain Rescue", "Take the helicopter up to the stranded climbers on the ridge and winch them aboard.", 5, c => c
            .FromHelipad(180, -300, 90).Through((1500, -300, 150), (2400, -900, 150))
            .Prop(PropKind.RescueSite, new Vector3(2900, CourseBuilder.Ground(2900, -1300), -1300))
            .Volume(T.Climb, CourseBuilder.Air(2900, -1300, 20), new Vector3(80f, 50f, 80f))),

        Level(8, "Coastal Race", "Three rivals, one coastline. Race along the cliffs to the finish in the eastern hills.", 11, c => c
            .FromRunway(Coast).Through((-300, 2300, 120), (900, 2900, 120), (2100, 2500, 140), (2250, 1400, 130))
            .AlongLeg(T.SpeedRings, 2, 2, 25f)
            .FinishGate(2200, 200, 130, 180).Opponents(42f, 45f, 48f)),

        Level(9, "Sightseeing", "A calm tour from the mountain airport past the forest to the sea. The balloons are only for fun here. The autopilot lands you at the coast.", 0, c => c
            .FromRunway(Mountain, reversed: true).Through((2450, -200, 160), (2300, 1300, 160), (1900, 2400, 160))
            .AlongLeg(T.Balloon, 1, 2, 14f, lateral: 60f).AlongLeg(T.Balloon, 2, 1, 14f)
            .AutoLandTo(0)),

        Level(10, "Emergency Approach", "A warning light on the panel right after take-off: head straight for the desert strip and let the autopilot bring you in.", 8, c => c
            .FromRunway(Coast, reversed: true)
            .AutoLandTo(1)),

        Level(11, "Beach Battery", "Destroy the three guns on the beach, then land at the main airport.", 7, c => c
            .FromRunway(Coast).Through((-700, 2700, 180))
            .Target(TargetKind.Radar, -300, 2650).Target(TargetKind.Tank, -100, 2600).Target(TargetKind.Tank, 100, 2550)
            .LandOn(Main, reversed: true)),

        Level(12, "Crop Duster", "Spray the fields east of the coast airport at low level, then land at the main airport.", 4, c => c
            .FromRunway(Coast).Through((-1000, 2600, 90))
            .Prop(PropKind.CropField, new Vector3(-1290, CourseBuilder.Ground(-1290, 2460), 2460), 66, new Vector3(300f, 1f, 600f))
            .AcrossLeg(T.Spray, 0, 0.75f, new Vector3(320f, 120f, 300f))
            .LandOn(Main, reversed: true)),

        Level(13, "Town Defence", "Enemy vehicles are rolling into town from the west. Destroy all four before they reach the square.", 7, c => c
            .FromRunway(Desert).Through((-2700, 200, 150), (-1800, 700, 160))
            .Target(TargetKind.Tank, -1100, 600).Target(TargetKind.Truck, -800, 650)
            .Target(TargetKind.Tank, -500, 700).Target(TargetKind.Truck, -200, 750)),

        Level(14, "Paratroopers", "Carry the paratroopers to the drop zone on the beach and release them over the marker.", 12, c => c
            .FromRunway(Main).Through((200, 1000, 200), (900, 2000, 220))
            .Prop(PropKind.DropZone, new Vector3(1500, CourseBuilder.Ground(1500, 2450), 2450))
            .Volume(T.Drop, CourseBuilder.Air(1500, 2450, 200), new Vector3(360f, 260f, 360f))),

        Level(15, "Supply Run", "The village beyond the lake needs food. Drop the supply crate on the marker.", 12, c => c
            .FromRunway(Main, reversed: true).Through((-200, -1600, 180), (-1200, -2300, 200))
            .Prop(PropKind.DropZone, new Vector3(-2300, CourseBuilder.Ground(-2300, -2600), -2600))
            .Volume(T.Drop, CourseBuilder.Air(-2300, -2600, 190), new Vector3(360f, 260f, 360f))),

        Level(16, "Engine Fire", "Halfway down the valley an engine catches fire. Keep calm and land at the coast airport.", 8, c => c
            .FromRunway(Mountain, reversed: true).Through((2450, -200, 180), (2300, 1300, 200), (1900, 2400, 180))
            .AcrossLeg(T.EngineFire, 1, 0.5f, Gate)
            .LandOn(Coast, reversed: true)
            .OnFinalApproach(T.SlowSpeed, 0.4f, new Vector3(400f, 300f, 40f))),

        Level(17, "Into the Storm", "Thunderclouds over the mountains. Hold on through the turbulence; the autopilot lands you at the mountain airport.", 0, c => c
            .FromRunway(Coast).Through((-300, 2400, 200), (1200, 2700, 240), (2500, 2300, 260))
            .AcrossLeg(T.Shake, 1, 0.3f, Gate).AcrossLeg(T.DisableClouds, 2, 0.9f, Gate)
            .Prop(PropKind.StormCloud, CourseBuilder.Air(1000, 2600, 420))
            .Volume(T.Clouds, CourseBuilder.Air(1000, 2600, 300), new Vector3(700f, 400f, 700f))
            .AutoLandTo(2)) with { Sky = EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },

        Level(18, "Night Raid", "Under cover of darkness, destroy the four radar sites on the southern ridge.", 7, c => c
            .FromRunway(Main, reversed: true).Through((300, -1300, 180), (1400, -1700, 200))
            .Target(TargetKind.Radar, 2200, -1900).Target(TargetKind.Radar, 2600, -2000)
            .Target(TargetKind.Tank, 3000, -1850).Target(TargetKind.Radar, 3400, -2000)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },

        Level(19, "Canyon Run", "Thread the mountain pass westwards between its walls. Fly through the tunnel - touch it once and you get one more try.", 3, c => c
            .FromAir(3750, -400, 100, 270).Through((3000, -400, 110), (2300, -400, 100), (1500, -400, 100), (800, -400, 110))
            .WrongWayWalls(0, 150f).WrongWayWalls(1, 150f)
            .Tunnel(1, 0.5f, 60f, 70f)
            .FinishGate(100, -400, 130, 270)),

        Level(20, "The Portal", "Fly up the valley into the shimmering portal and come out far away by the forest. Then land at the coast.", 3, c => c
            .FromRunway(Mountain, reversed: true).Through((2700, -300, 150))
            .Portal(CourseBuilder.Air(2650, 500, 130), 355, CourseBuilder.Air(1600, 2300, 160), 275)
            .LandOn(Coast, reversed: true)),

        Level(21, "Low Valley", "Follow the valleys west of the mountains as low as you dare, without hitting the ground.", 4, c => c
            .FromRunway(Mountain, reversed: true).Through((2500, 0, 90), (2200, 1200, 85), (1800, 2300, 90))
            .AcrossLeg(T.LowAltitude, 1, 0.5f, new Vector3(300f, 60f, 900f))
            .AcrossLeg(T.LowAltitude, 2, 0.5f, new Vector3(300f, 60f, 900f))
            .LandOn(Coast, reversed: true)),

        Level(22, "Balloon Hunt", "Pop four of the balloons drifting along the coast. One balloon every two seconds counts!", 3, c => c
            .FromRunway(Main).Through((300, 1200, 150), (-200, 2300, 150))
            .Sphere(T.Balloon, CourseBuilder.Air(-700, 2700, 150), 14).Sphere(T.Balloon, CourseBuilder.Air(-1300, 2600, 150), 14)
            .Sphere(T.Balloon, CourseBuilder.Air(-1900, 2750, 150), 14).Sphere(T.Balloon, CourseBuilder.Air(-2500, 2600, 150), 14)
            .Sphere(T.Balloon, CourseBuilder.Air(-3000, 2800, 150), 14).Sphere(T.Balloon, CourseBuilder.Air(-3400, 2500, 150), 14)),

        Level(23, "Rescue Kit", "A hiker is hurt on the desert edge. Drop the rescue kit on the flare.", 12, c => c
            .FromRunway(Coast, reversed: true).Through((-2400, 1200, 180), (-2500, -100, 200))
            .Prop(PropKind.DropZone, new Vector3(-2900, CourseBuilder.Ground(-2900, -1400), -1400))
            .Volume(T.Drop, CourseBuilder.Air(-2700, -1000, 190), new Vector3(360f, 260f, 360f))),

        Level(24, "Sea Dogfight", "Enemy drones circle over the sea. Shoot down all three.", 7, c => c
            .FromAir(0, 2000, 250, 0).Through((300, 3000, 250), (-800, 3500, 250))
            .Drone(-2000, 3200, 220, 250).Drone(-2800, 2900, 260, 300).Drone(-1400, 3400, 300, 200)),

        Level(25, "Grand Tour", "A long flight along the whole north coast, from the eastern sea to the desert strip.", 8, c => c
            .FromAir(3300, 3400, 260, 270).Through((1500, 3300, 250), (-300, 3300, 250), (-1100, 2700, 220))
            .LandOn(Desert, reversed: true)),

        Level(26, "Night Crossing", "Fly by night from the forest to the desert strip, gate by gate.", 8, c => c
            .FromAir(2000, 1800, 260, 270).Through((900, 2100, 250), (-300, 1900, 250))
            .LandOn(Desert, reversed: true)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },

        Level(27, "Forest Fire", "The forest is burning. Take the water bomber, fly low over the flames and drop your water.", 13, c => ForestFire(c.FromRunway(Main).Through((200, 800, 160)), 900, 1300, 45)),
        Level(28, "Fire on the Ridge", "A fire is spreading up the hillside. Drop water on it from the helicopter.", 5, c => c
            .FromHelipad(180, -300, 90).Through((1300, 300, 150), (1800, 1200, 150))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(1500, 1900, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(1350, 2000, 0))
            .Volume(T.WaterButton, CourseBuilder.Air(1600, 1700, 120), new Vector3(300f, 260f, 120f), 330)),
        Level(29, "Lakeside Blaze", "The woods beyond the lake are on fire. Scoop up courage and drop your water on the flames.", 13, c => ForestFire(c.FromRunway(Main, reversed: true).Through((-500, -900, 160)), -1700, -1900, 234)),
    }.Select(Flags).ToArray().WithRewards(500, 3000, 10, 60);

    /// <summary>An Easy level: its course keeps leading away from the start, or the wrong-direction respawn would fire.</summary>
    static LevelDefinition Level(int index, string name, string description, int aircraft, Func<CourseBuilder, CourseBuilder> course) =>
        LevelFactory.Level(index, name, description, aircraft, course, awayFromStart: aircraft != Fleet.Helicopter);

    /// <summary>Fires round (x, z), with the water-drop zone just before them on the way in.</summary>
    static CourseBuilder ForestFire(CourseBuilder c, float x, float z, float heading) => c
        .Prop(PropKind.ForestFire, CourseBuilder.Air(x, z, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(x + 120, z + 80, 0))
        .Prop(PropKind.ForestFire, CourseBuilder.Air(x - 100, z + 150, 0))
        .Volume(T.WaterButton, CourseBuilder.Air(x - 300, z - 100, 120), new Vector3(320f, 260f, 120f), heading);

    /// <summary>The airliner's delayed controls, the desert fight's sky and the levels that offer a respawn.</summary>
    static LevelDefinition Flags(LevelDefinition level) => level.Index switch
    {
        3 => level with { controlsDelayAmount = 6f },
        4 => level with { Sky = EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        19 or 21 or 25 => level with { respawnRequired = true },
        _ => level,
    };
}
