/*
 * Plays one scene exit from start to finish in a headless host. A mission scene whose clock is
 * slowed almost to a stop calls SceneExit.Load with a loading panel and a wait of 0.15 s, and the
 * frames that follow show when the load appears and when the menu takes over.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Scenes;

namespace Skyfarer.Game.Tests.Core;

public class SceneExitTests
{
    [Fact]
    public void AnExitRestoresPlayTimeShowsThePanelWaitsGameTimeAndActivatesTheNextSceneAfterItsHoldAtNinetyPercent()
    {
        var catalogue = new SceneCatalogue();
        SceneObject? panel = null;
        Component? leaver = null;
        catalogue.Register("Mission", s =>
        {
            leaver = s.Create("Leaver").Add<Inert>();
            panel = s.Create("Loading panel");
            panel.Hide();
        });
        catalogue.Register("Menu", s => s.Create("Menu root"));
        var host = new HeadlessHost(new Runtime(catalogue));
        host.Runtime.Loader.Load("Mission");
        host.RunFrame();
        var time = host.Runtime.Time;
        // A wait in game time could not end within this test at such a scale, so Load has to
        // restore the scale before the wait begins.
        time.Scale = 0.00001f; // paused
        time.PhysicsStep = 0.35f * SceneExit.StandardPhysicsStep; // a slow motion

        SceneExit.Load(leaver!, "Menu", panel, wait: 0.15f);

        Assert.Equal((1f, SceneExit.StandardPhysicsStep), (time.Scale, time.PhysicsStep));
        Assert.True(panel!.Active);
        host.RunSeconds(0.1);
        Assert.Null(host.Runtime.Loader.Pending);

        // Frame by frame: the load appears after the wait, waits built and held at 0.9, then activates.
        var seen = new List<string>();
        // The limit of one real second ends the loop if the menu never activates, so the test
        // fails on its asserts instead of hanging.
        while (host.Runtime.ActiveScene.Name != "Menu" && time.RealNow < 1)
        {
            host.RunFrame();
            if (host.Runtime.Loader.Pending is { } load) seen.Add($"{load.Progress:0.0} {(load.AllowActivation ? "allowed" : "held")}");
        }
        Assert.Equal("Menu", host.Runtime.ActiveScene.Name);
        Assert.True(time.RealNow >= 0.15);
        Assert.Equal(new[] { "0.0 held", "0.9 allowed" }, seen);
        Assert.False(leaver!.Owner.IsAlive);
    }

    sealed class Inert : Component;
}
