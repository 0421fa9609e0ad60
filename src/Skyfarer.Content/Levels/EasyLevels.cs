using System.Numerics;
using Skyfarer.Game.Mission;
using static Skyfarer.Content.Levels.LevelFactory;
using T = Skyfarer.Content.Levels.LevelTags;

namespace Skyfarer.Content.Levels;

/// <summary>Easy mode: thirty levels that teach flying one idea at a time.</summary>
static class EasyLevels
{
    static readonly Vector3 Gate = new(320f, 260f, 40f);

    public static LevelRecord[] Build() => new[]
    {
        Level(0, "First Flight", "Push the throttle, lift off from the main airport, fly over the town and land on the desert strip.", 0, c => c
            .FromRunway(Main).Through((200, 1200, 110), (-200, 2600, 150))
            .AcrossLeg(T.TiltUp, 0, 0.9f, Gate)
            .LandOn(Desert, reversed: true)),

        Level(1, "Glide Path", "You start in the air at full throttle. Learn to roll and dive, then let the autopilot land you.", 0, c => c
            .FromAir(2400, -1500, 260, 240).Through((1300, -2300, 220))
            .AcrossLeg(T.TiltX, 0, 0.3f, Gate).AcrossLeg(T.DownButton, 0, 0.8f, Gate)
            .AutoLandTo(3)),

        Level(2, "Race Over the Forest", "Your first race. Wait for the countdown, then beat two rivals to the finish arch.", 4, c => c
            .FromRunway(Main).Through((300, 1000, 120), (1200, 1900, 140), (2200, 900, 160), (1800, -500, 160))
            .FinishGate(800, -1300, 140, 231).Opponents(40f, 44f)),

        Level(3, "Airliner Service", "Fly the airliner: raise the wheels after take-off, lower them on the approach and land at the coast.", 1, c => c
            .FromRunway(Main).Through((200, 1300, 160), (1500, 2700, 220))
            .Volume(T.WheelsUp, CourseBuilder.Air(180, 1100, 90), new Vector3(300f, 140f, 40f), 6)
            .LandOn(Coast, reversed: true)
            .OnFinalApproach(T.WheelsDown, 0.3f, new Vector3(400f, 300f, 40f))),

        Level(4, "Desert Strike", "Fly the fighter over the dunes and destroy the four desert targets with missiles.", 7, c => c
            .FromRunway(Desert).Through((-2700, 300, 150), (-3100, 1500, 160))
            .Target(TargetKind.Tank, -3300, 2000).Target(TargetKind.Tank, -3550, 1300)
            .Target(TargetKind.Truck, -3200, 700).Target(TargetKind.Radar, -3600, 2400)),

        Level(5, "Thirsty Engines", "Your fuel is low. Catch the tanker, slide in behind it and refuel.", 0, c => c
            .FromAir(-1000, -2600, 300, 0).Through((-700, -1100, 300), (-300, 300, 320))
            .Prop(PropKind.FuelTanker, CourseBuilder.Air(-100, 1450, 340), 0)
            .Volume(T.Refill, CourseBuilder.Air(-100, 1350, 335), new Vector3(70f, 50f, 70f))),

        Level(6, "Rings and Riches", "Fly the speed rings south of the airport, grab the Dinero and land on the desert strip.", 3, c => c
            .FromRunway(Main, reversed: true).Through((300, -1700, 140), (-900, -2900, 180), (-2200, -2600, 200), (-1900, -1200, 160))
            .AlongLeg(T.SpeedRings, 1, 2, 25f).AlongLeg(T.SpeedRings, 3, 2, 25f)
            .AlongLeg(T.Dinero, 2, 3, 12f, lateral: 40f).AlongLeg(T.Dinero, 3, 2, 12f)
            .LandOn(Desert, reversed: true)),

        Level(7, "Mountain Rescue", "Take the helicopter up to the stranded climbers on the ridge and winch them aboard.", 5, c => c
            .FromHelipad(180, -300, 90).Through((1500, -300, 150), (2400, -900, 150))
            .Prop(PropKind.RescueSite, new Vector3(2900, CourseBuilder.Ground(2900, -1300), -1300))
            .Volume(T.Climb, CourseBuilder.Air(2900, -1300, 20), new Vector3(80f, 50f, 80f))),

        Level(8, "Coastal Race", "Three rivals, one coastline. Race along the cliffs to the finish over the sea.", 11, c => c
            .FromRunway(Coast).Through((-300, 2300, 120), (900, 2900, 120), (2100, 2500, 140), (2900, 1500, 160))
            .AlongLeg(T.SpeedRings, 2, 2, 25f)
            .FinishGate(3000, 300, 150, 175).Opponents(42f, 45f, 48f)),

        Level(9, "Sightseeing", "A calm tour over the town and the lake. The balloons are only for fun here. The autopilot lands you at the coast.", 0, c => c
            .FromRunway(Main, reversed: true).Through((-300, -1500, 140), (-1500, -2000, 150), (-2300, -900, 150), (-1900, 600, 160))
            .AlongLeg(T.Balloon, 2, 2, 14f, lateral: 60f).AlongLeg(T.Balloon, 3, 1, 14f)
            .AutoLandTo(0)),

        Level(10, "Emergency Approach", "A warning light on the panel: head straight for the desert strip and let the autopilot bring you in.", 8, c => c
            .FromRunway(Main).Through((-300, 1100, 130), (-900, 2500, 170))
            .AutoLandTo(1)),

        Level(11, "Hill Battery", "Destroy the three guns on the eastern hills, then land at the main airport.", 7, c => c
            .FromRunway(Coast).Through((0, 2200, 160), (1400, 1400, 180), (2000, 0, 200), (1500, -1700, 200))
            .Target(TargetKind.Radar, 2500, 700).Target(TargetKind.Tank, 2300, 200).Target(TargetKind.Tank, 2600, -100)
            .LandOn(Main)),

        Level(12, "Crop Duster", "Spray the fields east of the airport at low level, then land at the coast.", 4, c => c
            .FromRunway(Main).Through((500, 900, 90), (1400, 1800, 90))
            .Prop(PropKind.CropField, new Vector3(1000, CourseBuilder.Ground(1000, 1400), 1400), 45, new Vector3(300f, 1f, 900f))
            .AcrossLeg(T.Spray, 1, 0.5f, new Vector3(320f, 120f, 300f))
            .LandOn(Coast, reversed: true)),

        Level(13, "Town Defence", "Enemy vehicles are rolling into town. Destroy all four before they reach the square.", 7, c => c
            .FromRunway(Main).Through((100, 1000, 150), (-600, 2100, 160))
            .Target(TargetKind.Tank, -500, 800).Target(TargetKind.Truck, -900, 600)
            .Target(TargetKind.Tank, -700, 400).Target(TargetKind.Truck, -1100, 900)),

        Level(14, "Paratroopers", "Carry the paratroopers to the drop zone by the forest and release them over the marker.", 12, c => c
            .FromRunway(Main).Through((200, 1000, 200), (900, 2000, 220))
            .Prop(PropKind.DropZone, new Vector3(1500, CourseBuilder.Ground(1500, 1000), 1000))
            .Volume(T.Drop, CourseBuilder.Air(1500, 1000, 200), new Vector3(360f, 260f, 360f))),

        Level(15, "Supply Run", "The lake village needs food. Drop the supply crate on the marker.", 12, c => c
            .FromRunway(Main, reversed: true).Through((-200, -1600, 180), (-1200, -2300, 200))
            .Prop(PropKind.DropZone, new Vector3(-2000, CourseBuilder.Ground(-2000, -1700), -1700))
            .Volume(T.Drop, CourseBuilder.Air(-2000, -1700, 190), new Vector3(360f, 260f, 360f))),

        Level(16, "Engine Fire", "Halfway through the flight an engine catches fire. Keep calm and land at the main airport.", 8, c => c
            .FromRunway(Coast).Through((0, 2200, 180), (1200, 1500, 200))
            .AcrossLeg(T.EngineFire, 1, 0.5f, Gate)
            .LandOn(Main, reversed: true)
            .OnFinalApproach(T.SlowSpeed, 0.4f, new Vector3(400f, 300f, 40f))),

        Level(17, "Into the Storm", "Thunderclouds over the mountains. Hold on through the turbulence; the autopilot lands you at the mountain airport.", 0, c => c
            .FromRunway(Main).Through((600, 1100, 200), (1600, 2100, 240))
            .AcrossLeg(T.Shake, 1, 0.3f, Gate).AcrossLeg(T.DisableClouds, 1, 0.95f, Gate)
            .Prop(PropKind.StormCloud, CourseBuilder.Air(1100, 1600, 400))
            .Volume(T.Clouds, CourseBuilder.Air(1100, 1600, 300), new Vector3(700f, 400f, 700f))
            .AutoLandTo(2)) with { Sky = EnvironmentTypes.Rainy, FogColor = LevelSkies.RainFog },

        Level(18, "Night Raid", "Under cover of darkness, destroy the four radar sites along the pass.", 7, c => c
            .FromRunway(Main).Through((300, -100 + 1300, 180), (1300, 1200, 200))
            .Target(TargetKind.Radar, 2200, -200).Target(TargetKind.Radar, 2600, -500)
            .Target(TargetKind.Tank, 3000, -300).Target(TargetKind.Radar, 3400, -450)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },

        Level(19, "Canyon Run", "Thread the mountain pass between its walls. Fly through the tunnel - touch it once and you get one more try.", 3, c => c
            .FromAir(600, -400, 120, 90).Through((1500, -400, 100), (2300, -400, 100), (3100, -400, 90), (3700, -100, 140))
            .WrongWayWalls(2, 150f).WrongWayWalls(3, 150f)
            .Tunnel(3, 0.5f, 60f, 70f)
            .FinishGate(3700, 900, 160, 0)),

        Level(20, "The Portal", "Fly through the shimmering portal over the lake and come out far away by the sea. Then land at the coast.", 3, c => c
            .FromRunway(Main, reversed: true).Through((-300, -1600, 150), (-1300, -1200, 150))
            .Portal(CourseBuilder.Air(-1900, -800, 150), 300, CourseBuilder.Air(-200, 2900, 180), 270)
            .Through((-1500, 3200, 180), (-2600, 3100, 170))
            .LandOn(Desert, reversed: true)),

        Level(21, "Low Valley", "Follow the valley south of the hills as low as you dare, without hitting the ground.", 4, c => c
            .FromRunway(Main, reversed: true).Through((300, -1600, 90), (1100, -2500, 85), (500, -3500, 85), (-900, -3300, 90))
            .AcrossLeg(T.LowAltitude, 2, 0.5f, new Vector3(300f, 60f, 900f))
            .AcrossLeg(T.LowAltitude, 3, 0.5f, new Vector3(300f, 60f, 900f))
            .LandOn(Desert, reversed: true)),

        Level(22, "Balloon Hunt", "Pop four of the balloons drifting over the hills. One balloon every two seconds counts!", 3, c => c
            .FromRunway(Main).Through((300, 1200, 150), (1300, 1700, 150))
            .Sphere(T.Balloon, CourseBuilder.Air(700, 1500, 150), 14).Sphere(T.Balloon, CourseBuilder.Air(1700, 2100, 160), 14)
            .Sphere(T.Balloon, CourseBuilder.Air(2100, 1500, 150), 14).Sphere(T.Balloon, CourseBuilder.Air(1800, 800, 150), 14)
            .Sphere(T.Balloon, CourseBuilder.Air(1200, 400, 140), 14).Sphere(T.Balloon, CourseBuilder.Air(600, 0, 150), 14)),

        Level(23, "Rescue Kit", "A hiker is hurt on the desert edge. Drop the rescue kit on the flare.", 12, c => c
            .FromRunway(Coast, reversed: true).Through((-2400, 1200, 180), (-2500, -100, 200))
            .Prop(PropKind.DropZone, new Vector3(-2900, CourseBuilder.Ground(-2900, -1400), -1400))
            .Volume(T.Drop, CourseBuilder.Air(-2700, -1000, 190), new Vector3(360f, 260f, 360f))),

        Level(24, "Sea Dogfight", "Enemy drones circle over the sea. Shoot down all three.", 7, c => c
            .FromAir(0, 2000, 250, 0).Through((300, 3000, 250), (-800, 3500, 250))
            .Drone(1200, 3300, 220, 250).Drone(-1200, 3100, 260, 300).Drone(0, 3500, 300, 200)),

        Level(25, "Grand Tour", "A long flight round the whole island: coast, desert, lake and the eastern hills, then back to the coast airport.", 8, c => c
            .FromAir(-400, 3000, 260, 270).Through((-2000, 3100, 250), (-3300, 2300, 200), (-3300, 700, 200), (-2600, -700, 200), (-1500, -2000, 220), (0, -2700, 200), (1500, -2600, 220), (2400, -1200, 220), (2500, 800, 220))
            .LandOn(Coast, reversed: true)),

        Level(26, "Night Crossing", "Fly by night from the forest to the desert strip, gate by gate.", 8, c => c
            .FromAir(2000, 1800, 260, 270).Through((900, 2100, 250), (-300, 1900, 250), (-1200, 2600, 230))
            .LandOn(Desert, reversed: true)) with { Sky = EnvironmentTypes.Night, FogColor = LevelSkies.NightFog },

        Level(27, "Forest Fire", "The forest is burning. Take the water bomber, fly low over the flames and drop your water.", 13, c => ForestFire(c, 900, 1300)),
        Level(28, "Fire on the Ridge", "A fire is spreading up the hillside. Drop water on it from the helicopter.", 5, c => c
            .FromHelipad(180, -300, 90).Through((1300, 300, 150), (1800, 1200, 150))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(1500, 1900, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(1350, 2000, 0))
            .Volume(T.WaterButton, CourseBuilder.Air(1600, 1700, 120), new Vector3(300f, 260f, 120f), 330)),
        Level(29, "Lakeside Blaze", "The woods by the lake are on fire. Scoop up courage and drop your water on the flames.", 13, c => ForestFire(c, -1700, -1900)),
    }.Select(Flags).ToArray().WithRewards(500, 3000, 10, 60);

    static CourseBuilder ForestFire(CourseBuilder c, float x, float z)
    {
        c.FromRunway(Main, reversed: z < 0).Through((x * 0.4f, z < 0 ? -1500 : 1200, 160), (x - 600, z + (z < 0 ? -200 : -600), 140));
        return c.Prop(PropKind.ForestFire, CourseBuilder.Air(x, z, 0)).Prop(PropKind.ForestFire, CourseBuilder.Air(x + 120, z + 80, 0))
            .Prop(PropKind.ForestFire, CourseBuilder.Air(x - 100, z + 150, 0))
            .Volume(T.WaterButton, CourseBuilder.Air(x - 300, z - 100, 120), new Vector3(320f, 260f, 120f), 70);
    }

    /// <summary>The flags that follow from each index's role.</summary>
    static LevelRecord Flags(LevelRecord level) => level.Index switch
    {
        2 or 8 => level with { isRacingLevel = true },
        3 => level.Requires(LevelRoleTable.Airliner) with { controlsDelayRequired = true, controlsDelayAmount = 6f },
        4 => level.Requires(LevelRoleTable.Fighter) with { Sky = EnvironmentTypes.Desert, FogColor = LevelSkies.DesertFog },
        7 or 28 => level.Requires(LevelRoleTable.Helicopter),
        18 => level.Requires(LevelRoleTable.Fighter),
        27 or 29 => level.Requires(LevelRoleTable.WaterBomber),
        19 or 21 or 25 => level with { respawnRequired = true },
        _ => level,
    };
}
