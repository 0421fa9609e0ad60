using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Scenes;

public class PlayAreaTests
{
    [Theory]
    [InlineData(GameMode.Hard, 3, 3)]
    // Easy also puts an aircraft that turns towards its start back at its last checkpoint.
    [InlineData(GameMode.Easy, 0, 0)]
    [InlineData(GameMode.Simulation, 0, 0)]
    [InlineData(GameMode.Racing, 0, 0)]
    [InlineData(GameMode.Easy, 7, Fleet.Helicopter)]
    public void Flying_past_the_play_area_warns_turns_the_aircraft_back_and_gives_the_controls_back(GameMode mode, int level, int aircraft)
    {
        var run = new MissionRun(mode, level, aircraft);
        run.Host.RunSeconds(1);
        var area = run.Runtime.FindFirst<PlayArea>()!;
        var warning = area.warning!;
        var plane = GameManager.ins!.SelectedPlane;
        var body = plane.Get<RigidBody>()!;
        Assert.False(warning.Active);

        // Out to the east, level and fast, heading straight out of the area (and off the runway,
        // where a ground start waits for the throttle); high enough to clear the eastern
        // mountains, whose ridges there rise past 400 m, so the flight is in the air, not a skid
        // along a slope.
        body.IsKinematic = false;
        plane.Transform.Position = new Vector3(PlayArea.WarnDistance - 150f, 900f, 300f);
        plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var outwards = new Vector3(70f, 0f, 0f);
        body.AngularVelocity = Vector3.Zero;

        float furthest = 0f;
        bool warned = false, turned = false, takenAway = false;
        run.Host.RunUntil(() =>
        {
            // A player bent on leaving: full speed outwards until the area takes over.
            if (!turned) body.Velocity = outwards;
            furthest = MathF.Max(furthest, PlayArea.Distance(plane.Transform.Position));
            warned |= warning.Active;
            turned |= area.IsTurningBack;
            takenAway |= AeroplaneController.ins?.stopControls == true;
            return turned && !area.IsTurningBack && !area.IsWarning;
        }, 120);
        // An Easy respawn holds the controls a moment longer on its own.
        run.Host.RunSeconds(GameManagerCM.ControlsLockSeconds + 0.1);

        Assert.True(run.Errors.Count == 0, run.ErrorReport);
        Assert.True(warned, $"the warning never showed: furthest {furthest}, now at {plane.Transform.Position}");
        Assert.True(turned, "the aircraft was never turned back");
        Assert.Equal(!plane.TryGet<HelicopterController>(out _), takenAway);
        Assert.False(area.IsTurningBack);
        Assert.False(warning.Active);
        Assert.False(AeroplaneController.ins?.stopControls == true, "the controls were not given back");
        Assert.InRange(PlayArea.Distance(plane.Transform.Position), 0f, PlayArea.WarnDistance);
        // Turned while the ground under it is still solid.
        Assert.InRange(furthest, PlayArea.TurnBackDistance, Skyfarer.Content.World.TerrainPieces.SolidExtent - 50f);
    }

    [Fact]
    public void Every_course_lies_inside_the_warning_line_and_the_turn_back_inside_the_solid_ground()
    {
        Assert.True(Skyfarer.Content.Levels.LevelValidator.MapLimit < PlayArea.PutBackWithin);
        Assert.True(PlayArea.PutBackWithin < PlayArea.WarnDistance);
        Assert.True(PlayArea.WarnDistance < PlayArea.TurnBackDistance);
        Assert.True(PlayArea.TurnBackDistance < Skyfarer.Content.World.TerrainPieces.SolidExtent);
    }
}
