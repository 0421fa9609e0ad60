/*
 * Checks which camera shows a mission at each stage and where it stands from the aircraft. Apart
 * from the test of aircraft sizes, which needs only a bare host, the tests load a mission through
 * MissionRun, let it run, then read the chase rig through Rig and the view on show through OnShow.
 * OnShow's pair of camera names and listener count fails on two views at once as well as on none.
 * The intro camera hands over to the main one, which the view key swaps with the cinematic one.
 */
using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Content.Tests.Scenes;

public class MissionCameraTests
{
    /// <summary>
    /// Goes through the static UIHandler.ins to the rig the HUD itself refers to, so a mission must
    /// be loaded first.
    /// </summary>
    static AirplaneCamera Rig(MissionRun run) => UIHandler.ins!.AirplaneCam!.Get<AirplaneCamera>()!;

    /// <summary>The cameras drawing a whole view, and the listeners on: one of each at any time.</summary>
    static (string Cameras, int Listeners) OnShow(Runtime runtime) =>
        (string.Join(", ", runtime.FindAll<ViewCamera>().Where(c => c.IsActiveAndEnabled && c.ClearToSky).Select(c => c.Owner.Name)),
         runtime.FindAll<AudioListener>().Count(l => l.IsActiveAndEnabled));

    [Fact]
    public void TheChaseRigFollowsTheMissionsAircraftFromWhereItsSizeSays()
    {
        var run = new MissionRun(GameMode.Simulation, 0, 1);
        run.Host.RunSeconds(1);
        var rig = Rig(run);
        var aircraft = GameManager.ins!.SelectedPlane;
        Assert.Same(aircraft, rig.playerPlane);
        var config = aircraft.Get<CameraConfig>()!;
        Assert.Equal((config.distance, config.height), (rig.TPSDistance, rig.TPSHeight));
        // In the aircraft's own axes forward is +Z, so a camera 15 m behind it reads about -15
        // there, whichever way the aircraft is heading.
        var behind = aircraft.Transform.InverseTransformPoint(rig.Transform.Position);
        Assert.Equal(-rig.TPSDistance, behind.Z, 0.5f);
        Assert.Equal(("Main camera", 1), OnShow(run.Runtime));
    }

    [Fact]
    public void BiggerAircraftAreWatchedFromFurtherBackAndTheHelicopterLeavesItsDistancesToTheHud()
    {
        var host = new HeadlessHost();
        float Distance(int index)
        {
            var built = AircraftBuilder.Build(index, new SceneObject("Hangar"), drawn: true);
            built.Root.Show();
            host.Runtime.Add(built.Root);
            // Gives 0 for an aircraft without a CameraConfig as well as for one whose distance is
            // 0; the helicopter's check below accepts either.
            return built.Root.Get<CameraConfig>()?.distance ?? 0f;
        }
        float trainer = Distance(0), airliner = Distance(1), wideBody = Distance(9);
        Assert.InRange(trainer, 8f, 20f);
        Assert.True(trainer < airliner && airliner < wideBody, $"{trainer} {airliner} {wideBody}");
        Assert.Equal(0f, Distance(Fleet.Helicopter));
    }

    [Fact]
    public void TheHelicopterIsChasedFromTheHudsDistanceAndHeight()
    {
        var run = new MissionRun(GameMode.Easy, 7, Fleet.Helicopter);
        run.Host.RunSeconds(2);
        var rig = Rig(run);
        Assert.Equal((UIHandler.HelicopterChaseDistance, UIHandler.HelicopterChaseHeight), (rig.TPSDistance, rig.TPSHeight));
        var helicopter = GameManager.ins!.SelectedPlane.Transform;
        var offset = helicopter.InverseTransformPoint(rig.Transform.Position);
        Assert.Equal(-UIHandler.HelicopterChaseDistance, offset.Z, 1f);
        // Height is taken along the world's Y and not the helicopter's own, so a tilt of the
        // helicopter does not enter into it.
        Assert.Equal(UIHandler.HelicopterChaseHeight, rig.Transform.Position.Y - helicopter.Position.Y, 1f);
        Assert.Equal(("Main camera", 1), OnShow(run.Runtime));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void ALevelThatHoldsTheControlsBackOpensOnAnIntroThatEndsOnTheChaseView()
    {
        var run = new MissionRun(GameMode.Easy, 3, Fleet.Airliner);
        run.Host.RunFrame();
        // The level's hold on the controls is also the length of the intro, so the times below are
        // counted from it.
        float delay = MissionContext.Current!.Level.controlsDelayAmount;
        Assert.Equal(("Intro camera", 1), OnShow(run.Runtime));
        var intro = run.Runtime.FindFirst<LerpCamera>()!;
        var chase = Rig(run).thisCam!.Transform;
        float start = Vector3.Distance(intro.Transform.Position, chase.Position);
        Assert.True(start > 50f, $"starts {start} m from the chase view");

        // With 0.1 s to go the intro must have closed to under 5% of its first gap, so 100 m would
        // have to be less than 5 m; a larger rest would show as a jump at the cut. The next 0.2 s
        // then carry the run past the end of the delay.
        run.Host.RunSeconds(delay - 0.1);
        Assert.True(Vector3.Distance(intro.Transform.Position, chase.Position) < 0.05f * start);
        run.Host.RunSeconds(0.2);
        Assert.Equal(("Main camera", 1), OnShow(run.Runtime));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void TheViewKeySwapsTheChaseAndTheCinematicViewAndNeverShowsTwo()
    {
        var run = new MissionRun(GameMode.Racing, 0, 0);
        run.Host.RunSeconds(1);
        CameraViews.ins!.NextView();
        run.Host.RunFrame();
        Assert.Equal(("Cinematic camera", 1), OnShow(run.Runtime));
        // Three seconds of flight give a rig that does not follow time to fall behind.
        run.Host.RunSeconds(3);
        var aircraft = GameManager.ins!.SelectedPlane.Transform.Position;
        var cinematic = run.Runtime.FindFirst<AutoCam>()!.Transform.Position;
        Assert.True(Vector3.Distance(aircraft, cinematic) < 30f, "the follow rig keeps up with the aircraft");

        // A second press must lead back to the chase view, so the key goes round just these two.
        CameraViews.ins.NextView();
        run.Host.RunFrame();
        Assert.Equal(("Main camera", 1), OnShow(run.Runtime));
    }

    [Fact]
    public void DraggingWhereTheHudHasNoControlOrbitsTheChaseView()
    {
        var run = new MissionRun(GameMode.Simulation, 0, 0);
        run.Host.RunSeconds(1);
        var ui = run.Runtime.Ui;
        var rig = Rig(run);
        var middle = new Vector2(640f, 300f);
        // A drag that begins on a control would belong to the HUD, so the starting point is first
        // proven free.
        Assert.False(ui.IsPointerOverUi(middle));
        ui.PointerDown(0, middle);
        ui.PointerMove(0, middle + new Vector2(200f, 40f));
        ui.PointerUp(0, middle + new Vector2(200f, 40f));
        // Each angle is the pointer's travel times that axis's speed times 0.02: at a speed of 10,
        // 200 across would give 40. The sum is the whole angle only because the orbit starts from
        // 0.
        Assert.Equal(200f * rig.orbitXSpeed * 0.02f, rig.orbitX, 0.01f);
        Assert.Equal(40f * rig.orbitYSpeed * 0.02f, rig.orbitY, 0.01f);
    }
}
