/*
 * Tests the timed sequences near the end of a mission: refuelling, the automatic landing, the
 * wheel camera cut and the final shot. Each one prepares a RulesScene, adds the cameras and poses
 * the sequence needs, starts it, triggers it by a tag contact or a direct call, and then runs past
 * the delay constants of PlayerController. Cameras and poses are attached before Start, so the
 * mission finds them when it begins.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Mission;

public class RefuelAndAutoLandTests
{
    /// <summary>
    /// The image that fills sits on the first child of the fuel bar, not on the bar itself.
    /// </summary>
    static Image Gauge(RulesScene r) => r.Ui.x_fuelBar!.Transform.GetChild(0).Owner.Get<Image>()!;

    /// <summary>
    /// From empty the gauge may take 125 steps, about 0.008 each; from full a single one is enough.
    /// </summary>
    [Theory]
    [InlineData(0f, 125)]
    [InlineData(1f, 1)]
    public void TheGaugeFillsInSteadyStepsAndTheCompletionFollowsFourSecondsAfterItReadsFull(float startFill, int steps)
    {
        var r = new RulesScene(GameMode.Easy, 5).Start();
        Gauge(r).FillAmount = startFill;

        r.Player.RefuelEvent(true);
        // One frame fewer than the step count, because the request itself already makes the first
        // step. For the full gauge this runs no frames at all.
        r.Host.RunFrames(steps - 1);

        Assert.Equal(1f, Gauge(r).FillAmount);
        Assert.False(r.Player.refuel);
        Assert.Equal("100%", r.Ui.x_fuelBarAmount!.FindInChildren<Label>()!.Text);
        Assert.True(r.Player.IsPending(TimedCalls.LevelCompleteTasks));
        // Two waits follow one another, from full gauge to completion and from completion to
        // victory; the extra 0.1 s puts the check beyond both.
        r.Run(PlayerController.RefuelCompletionDelay + PlayerController.VictoryDelaySeconds + 0.1);
        Assert.Equal(MissionResult.Won, r.Outcome.Result);
        Assert.False(r.Ui.x_fuelBar!.Active, "the fuel bar goes with the completion of the refuelling level");
    }

    /// <summary>The refuel animation (or anything) asking again in the 4 s after the gauge is full must not cancel the completion.</summary>
    [Fact]
    public void ASecondRefuelRequestWhileTheCompletionIsPendingLeavesItPending()
    {
        var r = new RulesScene(GameMode.Easy, 5).Start();
        Gauge(r).FillAmount = 1f;
        r.Player.RefuelEvent(true);
        // One second is well inside the pending time, so the second request arrives while the
        // completion is still waiting.
        r.Run(1);

        r.Player.RefuelEvent(true);
        // Counted from the second request, so the first request's completion has had a full second
        // to spare.
        r.Run(PlayerController.RefuelCompletionDelay + PlayerController.VictoryDelaySeconds);

        Assert.True(r.Ui.victoryPanal!.Active);
        // The final sound must be heard once; twice would mean that the second request had led to
        // a completion of its own.
        Assert.Single(r.Played, SoundNames.CheckpointFinal);
    }

    /// <summary>
    /// Prepares Easy level 1 for the automatic landing and flies into its gate. It returns the
    /// scene, the touched gate and the point the aircraft should glide to, with the landing already
    /// under way.
    /// </summary>
    static (RulesScene Scene, SceneObject Gate, Transform Target) AutoLanding()
    {
        var r = new RulesScene(GameMode.Easy, 1);
        // Every aircraft is fitted out, so the set-up works whichever one the mission selects.
        foreach (var plane in r.M.Planes)
        {
            plane.Add<AeroplaneUserControl4Axis>();
            new SceneObject("Landing camera", plane).Add<Engine.Rendering.Camera>(c => c.Enabled = false);
            plane.Get<PlayerController>()!.camPos_AutoLanding = new[] { new SceneObject("Pose 0", plane), new SceneObject("Pose 1", plane) };
        }
        var points = new SceneObject("Auto-land points", r.M.Root);
        var manager = (GameManagerCM)r.M.Manager;
        manager.extras.autoLandPoint = Enumerable.Range(0, 4).Select(i => new SceneObject($"Point {i}", points)).ToArray();
        // The level's role says which of the four points is used, so the test follows the game's
        // own table; a level without such a role would throw here.
        var target = manager.extras.autoLandPoint[LevelRoles.For(GameMode.Easy, 1).AutoLandPoint!.Value];
        target.Transform.Position = new Vector3(10f, 2f, 900f);
        target.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f);
        r.Start();
        // The gate gets a child 80 units above it before contact, from which the glide begins.
        var gate = r.Touch(Tags.AutoLand, g => new SceneObject("Glide start", g).Transform.LocalPosition = new Vector3(0f, 80f, 0f));
        return (r, gate, target.Transform);
    }

    /// <summary>
    /// Control passes from the player to the script: the body is frozen, both flight components are
    /// switched off and the landing camera takes over from the usual one.
    /// </summary>
    [Fact]
    public void TheAutoLandingTakesTheControlsAndGlidesFromTheGateTowardsItsTarget()
    {
        var (r, gate, target) = AutoLanding();

        Assert.True(r.Player.autoLandNow);
        Assert.Equal(BodyFreeze.All, r.Player.rigidBody.Freeze);
        Assert.False(r.M.Flight.Enabled);
        Assert.False(r.M.Plane.Get<AeroplaneUserControl4Axis>()!.Enabled);
        Assert.False(r.Ui.AirplaneCam!.Active);
        Assert.Equal(PlayerController.AutoLandPower, r.M.Flight.m_MaxEnginePower);
        Assert.Same(target, r.Player.target);
        Assert.True(r.M.Plane.FindInChildren<Engine.Rendering.Camera>()!.Enabled, "the landing camera watches");
        r.Host.RunFrame();
        // The gate is gone a frame after the contact, so it cannot set off the landing a second
        // time.
        Assert.False(gate.IsAlive);

        // Each step closes its share (step ÷ 6 s) of what is left: the gap shrinks by a steady factor.
        float Gap() => Vector3.Distance(r.M.Plane.Transform.Position, target.Position);
        float before = Gap();
        r.Host.RunFrames(50);
        float after = Gap();
        // The fiftieth root turns the shrinkage over 50 frames into an average factor for one
        // frame.
        float perStep = MathF.Pow(after / before, 1f / 50f);
        // The accepted band is centred on two shares a frame, that is 1 - 2 × Step / GlideSeconds,
        // with a tenth of leeway either way.
        Assert.InRange(perStep, 1f - 2.2f * RulesScene.Step / PlayerController.GlideSeconds, 1f - 1.8f * RulesScene.Step / PlayerController.GlideSeconds);
        Assert.Equal(target.Rotation, r.M.Plane.Transform.Rotation);
        // Forward speed has to match the glide: with 600 units left and 6 s, the reading must lie
        // between 90 and 250.
        Assert.InRange(r.M.Flight.ForwardSpeed, 0.9f * after / PlayerController.GlideSeconds, 2.5f * after / PlayerController.GlideSeconds);
    }

    /// <summary>
    /// The glide closes only a fraction of the gap each step, so the mission is ended by touching
    /// the runway and not by arriving exactly at the target.
    /// </summary>
    [Fact]
    public void TheAutoLandingEndsThroughTheRunwayAtItsTarget()
    {
        var (r, _, target) = AutoLanding();
        var runway = new SceneObject("Runway") { Tag = Tags.Runway };
        // Centred on the target at z = 900 and 300 long, the trigger reaches from z = 750 to 1050,
        // so the aircraft enters it before it gets to the target.
        runway.Transform.Position = target.Position;
        runway.Add<BoxCollider>(b => { b.Size = new Vector3(60f, 14f, 300f); b.IsTrigger = true; });
        r.M.Runtime.Add(runway);

        // The limit of 60 makes a glide that touches nothing fail with a message instead of
        // running on.
        Assert.True(r.Host.RunUntil(() => r.Outcome.IsDecided, 60), "the glide never reached a finishing contact");
        Assert.Equal(MissionResult.Won, r.Outcome.Result);
    }

    [Fact]
    public void TheWheelCameraCutFallsBackToThePlayerCameraAndFreesTheAircraft()
    {
        var r = new RulesScene(GameMode.Easy, 3, Fleet.Airliner);
        var landing = new SceneObject("Landing camera", r.M.Planes[Fleet.Airliner]);
        var camera = landing.Add<Engine.Rendering.Camera>(c => c.Enabled = false);
        var pose = new SceneObject("Pose 0", r.M.Planes[Fleet.Airliner]);
        pose.Transform.LocalPosition = new Vector3(5f, -1f, -4f);
        // With a single pose there is nothing to choose between, so the camera's expected place is
        // known.
        r.M.Planes[Fleet.Airliner].Get<PlayerController>()!.camPos_AutoLanding = new[] { pose };
        r.Start();

        r.Touch(Tags.WheelsUp);
        Assert.True(camera.Enabled);
        // The camera is moved to the pose; a small tolerance absorbs rounding in the transform
        // arithmetic.
        Assert.True(Vector3.Distance(pose.Transform.Position, landing.Transform.Position) < 1e-3f);
        Assert.False(r.Ui.AirplaneCam!.Active);
        // Only turning is blocked during this cut, while the automatic landing freezes the body
        // completely.
        Assert.Equal(BodyFreeze.Rotation, r.Player.rigidBody.Freeze);

        // Just past the camera time everything must be undone: player camera, controls, body
        // freeze and camera depth.
        r.Run(PlayerController.WheelCameraSeconds + 0.05);
        Assert.False(camera.Enabled);
        Assert.True(r.Ui.AirplaneCam.Active);
        Assert.True(r.Ui.gp_Control!.Active);
        Assert.Equal(BodyFreeze.None, r.Player.rigidBody.Freeze);
        Assert.Equal(PlayerController.LandingCameraRestDepth, camera.Depth);
    }

    [Fact]
    public void TheFinalShotStandsAloneForThreeSecondsThenTheCamerasComeBack()
    {
        var r = new RulesScene(GameMode.Simulation, 0);
        var shots = new[] { new SceneObject("Shot 0", r.M.Planes[0]), new SceneObject("Shot 1", r.M.Planes[0]) };
        r.M.Planes[0].Get<PlayerController>()!.camPos_levelUp = shots;
        r.Start();
        var main = r.Ui.MainCamera!.Get<Engine.Rendering.Camera>()!;

        r.Player.VictoryDelay();
        r.Host.RunFrame();

        // Either pose may be picked, so the test looks for the one that received a camera; Single
        // also fails if both did.
        var shot = shots.Single(s => s.Get<Engine.Rendering.Camera>() is not null);
        // Detached from the aircraft, so the shot stays where it is while the aircraft flies on.
        Assert.Null(shot.Parent);
        Assert.False(main.Enabled);
        Assert.Equal(PlayerController.FinalCameraFarClip, shot.Get<Engine.Rendering.Camera>()!.FarClip);
        r.Run(PlayerController.FinalShotSeconds + 0.05);
        Assert.True(main.Enabled);
        // The shot's camera remains enabled when the main one returns; it is not switched off.
        Assert.True(shot.Get<Engine.Rendering.Camera>()!.Enabled);
        Assert.True(r.Player.once);
    }
}
