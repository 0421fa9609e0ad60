/*
 * Loads the sandbox scene into a headless runtime and checks that its rendering, effects, sound
 * and control panel all work. The render registry is added before the scene loads, and two
 * simulated seconds pass before anything is counted, which gives particles, trail points and the
 * scrolling banner time to build up.
 */
using System.Numerics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Content.Sandbox;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Content.Tests.Launch;

public class SandboxSceneTests
{
    [Fact]
    public void TheSandboxHasEveryPieceRunningAndItsPanelDrivesTheAircraft()
    {
        var options = new LaunchOptions();
        var runtime = GameLaunch.CreateRuntime(options);
        var registry = new RenderRegistry();
        runtime.AddSystem(registry);
        runtime.Loader.Load(SandboxScene.Name);
        var host = new HeadlessHost(runtime);
        host.RunSeconds(2);

        Assert.NotNull(registry.Sun());
        Assert.Single(registry.Cameras);
        Assert.True(runtime.RenderSettings.FogEnabled);
        Assert.NotNull(runtime.RenderSettings.Sky);
        Assert.All(registry.MeshRenderers, r => Assert.True(r.Mesh!.Indices.Length > 0, r.Owner.Name));
        Assert.True(registry.Emitters.Single().AliveCount > 10);
        Assert.True(registry.Trails.Single().PointCount > 3);
        Assert.True(runtime.FindFirst<AudioSource>()!.IsPlaying);
        var banner = runtime.ActiveScene.Roots.Single(o => o.Name == "Banner").Get<MeshRenderer>()!;
        Assert.Equal(0.5f, banner.DrawnMaterial!.TextureOffset.X, 2); // two seconds at a quarter a second
        Assert.NotSame(banner.SharedMaterial, banner.DrawnMaterial);

        var aircraft = runtime.ActiveScene.Roots.Single(o => o.Name == "Aircraft");
        // The slider's value acts as degrees per second: 90 held for one second turns the aircraft
        // by 90. Wrapping keeps that true when yaw passes 360, as from 300 to 30.
        runtime.FindFirst<Slider>()!.Value = 90;
        var before = aircraft.Transform.EulerAngles.Y;
        host.RunSeconds(1);
        Assert.Equal(90f, Euler.Wrap360(aircraft.Transform.EulerAngles.Y - before), 0.5f);

        runtime.FindFirst<Button>()!.Clicked.Invoke();
        // Yaw is read again because the aircraft has turned since; after the click it must not
        // change at all.
        before = aircraft.Transform.EulerAngles.Y;
        host.RunSeconds(1);
        Assert.Equal(before, aircraft.Transform.EulerAngles.Y);
        Assert.Equal("START", runtime.FindFirst<Button>()!.Owner.FindInChildren<Label>()!.Text);
    }
}
