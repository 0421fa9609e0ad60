/*
 * Checks the content of the mission scenes, both played and merely built. Through MissionRun each
 * level of each mode is started live, to see that the aircraft, the level and its record are in
 * place after half a second, and one level of each mode is looked at for its sky, fog and camera.
 * The other tests take a scene from MissionRun.BuildDetached, which is never played, so they can
 * read its parts or break them on purpose and see what MissionSceneCheck reports.
 */
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Scenes;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Scenes;

public class MissionSceneTests
{
    /// <summary>
    /// Supplies the rows of the live start test through MemberData, which needs it public and
    /// static.
    /// </summary>
    public static TheoryData<GameMode, int, int> Missions()
    {
        // With 15 aircraft, levels 0, 1, 2 and 3 get aircraft 0, 7, 14 and 6, the last from 21 mod
        // 15. A fleet whose number is a multiple of 7 would leave some aircraft out.
        var data = new TheoryData<GameMode, int, int>();
        foreach (var mode in GameModes.ReadingOrder)
            for (int level = 0; level < GameModes.LevelCount(mode); level++)
                // Every level of every mode; stepping by 7 (prime to 15) meets every aircraft in each run of 15 levels.
                data.Add(mode, level, (level * 7) % AircraftCatalog.All.Count);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Every_mission_starts_with_only_the_chosen_aircraft_at_the_level_start(GameMode mode, int level, int aircraft)
    {
        var run = new MissionRun(mode, level, aircraft);
        run.Host.RunSeconds(0.5);

        // MissionRun collects the errors of components in a list, so they fail the test only here.
        // Checked first, because a failed component could also upset the checks below and hide the
        // cause.
        Assert.True(run.Errors.Count == 0, run.ErrorReport);
        var game = GameManager.ins!;
        Assert.Equal(AircraftCatalog.All.Count, game.PlayerPlanes.Length);
        for (int i = 0; i < game.PlayerPlanes.Length; i++)
            Assert.Equal(i == aircraft, game.PlayerPlanes[i].Active);
        var levelData = ModeManager.For(mode)!.Levels[level];
        Assert.True(levelData.levelItem.ActiveInHierarchy);
        // Placed at the start and settled there on its wheels; an airborne start is not frozen, so it has begun to fly.
        float drift = LevelRoles.For(mode, level).Has(LevelNeeds.AirborneStart) ? 60f : 0.5f;
        // In half a second 60 m allows an airborne start a speed of up to 120 m/s on average,
        // while a start on the ground may shift by no more than 0.5 m.
        Assert.InRange(System.Numerics.Vector3.Distance(levelData.planeStartPos.Transform.Position, game.SelectedPlane.Transform.Position), 0f, drift);
        // The controller is reached through a static, so it must belong to the chosen aircraft and
        // not to one of the hidden ones.
        Assert.Same(game.SelectedPlane.Get<PlayerController>(), PlayerController.ins);
        Assert.Same(Skyfarer.Game.Hud.ModeFlow.For(mode)!.Descriptions[level], Skyfarer.Game.Hud.ModeFlow.Current);
        // The level was shown before the mission collected its checkpoints.
        Assert.Equal(levelData.levelCheckPoints.FindAllInChildren<Skyfarer.Engine.Physics.Collider>(includeInactive: true).Count, game.currentLevelCPs.Length);
        // The counts above would also agree at 0 and 0, so a level without checkpoints has to be
        // caught separately.
        Assert.NotEmpty(game.currentLevelCPs);
    }

    [Theory]
    [InlineData(GameMode.Easy)]
    [InlineData(GameMode.Hard)]
    [InlineData(GameMode.Simulation)]
    [InlineData(GameMode.Racing)]
    public void A_mission_scene_lights_the_day_sky_and_points_a_camera_at_the_aircraft(GameMode mode)
    {
        var run = new MissionRun(mode, 0, 0);
        run.Host.RunSeconds(0.5);

        var look = run.Runtime.RenderSettings;
        Assert.NotNull(look.Sky);
        Assert.True(look.FogEnabled);
        var camera = run.Runtime.FindFirst<Camera>()!;
        var plane = GameManager.ins!.SelectedPlane.Transform.Position;
        var toPlane = System.Numerics.Vector3.Normalize(plane - camera.Transform.Position);
        // The dot product of two unit vectors is the cosine of the angle between them, so above
        // 0.9 means within about 26° of the middle of the view.
        Assert.True(System.Numerics.Vector3.Dot(toPlane, camera.Transform.Forward) > 0.9f, "the plane is in front of the camera");
        // The lower bound catches a camera sitting in the aircraft, the upper one a camera left
        // behind.
        Assert.InRange(System.Numerics.Vector3.Distance(plane, camera.Transform.Position), 5f, 80f);
    }

    [Theory]
    [InlineData(GameMode.Easy, 30)]
    [InlineData(GameMode.Hard, 25)]
    [InlineData(GameMode.Simulation, 20)]
    [InlineData(GameMode.Racing, 20)]
    public void Each_mission_scene_has_its_modes_flow_with_a_record_of_every_level_from_its_definition(GameMode mode, int levels)
    {
        var scene = MissionRun.BuildDetached(mode);
        var flow = scene.Hud.Owner.Get<Skyfarer.Game.Hud.ModeFlow>()!;

        Assert.Equal(mode, flow.Mode);
        // The expected number is written out in the test's rows, so a level lost from both the
        // catalogue and the flow is still noticed.
        Assert.Equal(levels, flow.Descriptions.Length);
        var definitions = Skyfarer.Content.Levels.LevelCatalog.For(mode);
        for (int i = 0; i < levels; i++)
        {
            var (record, level) = (flow.Descriptions[i], definitions[i]);
            // The two sides name the same things differently, so position in the tuple pairs them:
            // Coins goes with levelScore, Dinero with noRetryScore and RaceTime with currentTimer.
            Assert.Equal((level.Name, level.LevelNumber, level.Coins, level.Dinero, level.RaceTime), (record.levelName, record.levelno, record.levelScore, record.noRetryScore, record.currentTimer));
            Assert.Equal((level.isPlaneDependent, level.specificPlaneID, level.isRacingLevel, level.isLand_Heli, level.respawnRequired), (record.isPlaneDependent, record.specificPlaneID, record.isRacingLevel, record.isLand_Heli, record.respawnRequired));
        }
    }

    [Fact]
    public void The_check_names_what_a_broken_scene_lacks()
    {
        var scene = MissionRun.BuildDetached(GameMode.Hard);
        // The untouched scene must pass first, or the problems found later could not be put down
        // to the changes made here.
        Assert.Empty(MissionSceneCheck.Problems(scene));

        // Four separate breaks follow: a start 200 m down, an aircraft shown too early, the last
        // of 15 aircraft dropped and the last of 25 records dropped. The check has to list them
        // all, not stop at the first.
        var level = scene.Manager.Levels[3];
        var start = level.planeStartPos.Transform.Position;
        level.planeStartPos.Transform.Position = start with { Y = -200f };
        scene.Aircraft[4].Root.Show();
        scene.Game.PlayerPlanes = scene.Game.PlayerPlanes[..14];
        var flow = scene.Hud.Owner.Get<Skyfarer.Game.Hud.UIHandlerHM>()!;
        flow.hardLevelDescriptions = flow.hardLevelDescriptions[..24];

        var problems = MissionSceneCheck.Problems(scene);
        Assert.Contains(problems, p => p.StartsWith("level 3 starts below the ground"));
        Assert.Contains(problems, p => p.Contains("aircraft 4") && p.Contains("shown before the mission chooses it"));
        Assert.Contains(problems, p => p == "has 14 aircraft, the garage has 15");
        Assert.Contains(problems, p => p == "has 24 level records, the mode needs 25");
        // The same broken scene again: here the problems come as an exception that opens with the
        // scene's name.
        var error = Assert.Throws<InvalidOperationException>(() => MissionSceneCheck.ThrowIfIncomplete("MainSceneHM", scene));
        Assert.StartsWith("scene MainSceneHM is incomplete: ", error.Message);
    }

    [Fact]
    public void Easy_has_four_auto_landing_points_on_runways_a_cloud_layer_and_the_tanker()
    {
        var scene = MissionRun.BuildDetached(GameMode.Easy);
        var easy = (GameManagerCM)scene.Manager;
        Assert.Equal(4, easy.extras.autoLandPoint.Length);
        foreach (var point in easy.extras.autoLandPoint)
        {
            var p = point.Transform.Position;
            Assert.Contains(scene.World.Runways, r =>
            {
                // Measured in the runway's own axes, so a runway lying at an angle is judged
                // correctly. A box 40 wide takes X between -20 and 20, and the point must be above
                // the surface but less than 5 over it.
                var local = r.Transform.InverseTransformPoint(p);
                var box = r.Get<BoxCollider>()!;
                return MathF.Abs(local.X) < box.Size.X / 2f && MathF.Abs(local.Z) < box.Size.Z / 2f && local.Y is > 0f and < 5f;
            });
        }
        Assert.Same(scene.World.Clouds, easy.extras.clouds);
        // The refuelling level's tanker is where a respawn on that level goes.
        Assert.NotNull(scene.Hud.x_fuelPlanePos);
        // The search starts at the respawn point's parent, so a point with no parent matches no
        // level and fails.
        Assert.Contains(scene.Levels, l => scene.Hud.x_fuelPlanePos!.Transform.Parent is { } p && IsUnder(p.Owner, l.levelItem));
    }

    /// <summary>
    /// Climbs from o through its parents. An object counts as under itself, and running out of
    /// parents gives false.
    /// </summary>
    static bool IsUnder(Skyfarer.Engine.SceneObject o, Skyfarer.Engine.SceneObject root)
    {
        for (var p = o; p is not null; p = p.Parent) if (p == root) return true;
        return false;
    }
}
