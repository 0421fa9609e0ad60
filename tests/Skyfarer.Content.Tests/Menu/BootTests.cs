using Skyfarer.Content.Launch;
using Skyfarer.Content.Menu;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class BootTests
{
    static (HeadlessHost Host, Loading Boot) Launch(Action<Engine.Storage.IKeyValueStore>? save = null)
    {
        var runtime = GameLaunch.CreateRuntime(new LaunchOptions { Headless = true });
        save?.Invoke(runtime.Store);
        GameLaunch.Start(runtime, new LaunchOptions { Headless = true });
        var host = new HeadlessHost(runtime);
        host.RunFrame();
        return (host, ClassWide.Live<Loading>()!);
    }

    [Fact]
    public void APlainLaunchOpensTheBootScene()
    {
        var (host, boot) = Launch();
        Assert.Equal(SceneNames.Boot, host.Runtime.ActiveScene.Name);
        Assert.StartsWith("VERSION: ", boot.versionText!.Text);
        Assert.Equal(ScaleOfTheStoredStep(host.Runtime), host.Runtime.RenderQuality.RenderScale);
    }

    /// <summary>The share of the window the boot scene's graphics step draws the 3D view at.</summary>
    static float ScaleOfTheStoredStep(Runtime runtime) =>
        Game.Settings.GraphicManager.Factor((Game.Settings.ResolutionStep)runtime.Store.GetInt(StoreKeys.ResolutionScale));

    /// <summary>
    /// The bar covers half a frame's fraction of the way left each frame; the menu loads once it
    /// passes 0.6, the launch is counted then, once, and the menu follows a frame or two later.
    /// </summary>
    [Fact]
    public void TheBarEasesToThreeFifthsThenTheLaunchIsCountedOnceAndTheMenuComes()
    {
        var (host, boot) = Launch();
        float v = BootScene.BarStart;
        int frames = 0;
        while (v < Loading.LoadThreshold) { v += (1f - v) * 0.5f / 60f; frames++; }

        host.RunFrames(frames - 2);
        Assert.False(boot.loading);
        Assert.False(host.Runtime.Store.HasKey(StoreKeys.SessionCount));
        Assert.Equal("Loading... ( " + (int)MathF.Floor(boot.Slider!.Value * 100f) + "% )", boot.LoadingText!.Text);
        host.RunFrames(2);
        Assert.True(boot.loading);
        Assert.Equal(1, host.Runtime.Store.GetInt(StoreKeys.SessionCount));

        host.RunFrames(3);
        Assert.Equal(SceneNames.MainMenu, host.Runtime.ActiveScene.Name);
        Assert.Equal(1, host.Runtime.Store.GetInt(StoreKeys.SessionCount));
        // The bar takes about a second and a quarter from where it starts.
        Assert.InRange(frames / 60f, 1.1f, 1.4f);
    }

    [Fact]
    public void TheLaunchCountGoesOnFromTheSave()
    {
        var (host, _) = Launch(store => store.SetInt(StoreKeys.SessionCount, 41));
        host.RunSeconds(2);
        Assert.Equal(42, host.Runtime.Store.GetInt(StoreKeys.SessionCount));
    }

    [Theory]
    [InlineData(0.999f, "Loading... ( 99% )")]
    [InlineData(0.42f, "Loading... ( 42% )")]
    public void ThePercentageIsCutNotRounded(float value, string text)
    {
        var (host, boot) = Launch();
        boot.Slider!.Value = value;
        boot._progressUpdateValue = value;
        host.RunFrame();
        Assert.Equal(text, boot.LoadingText!.Text);
    }

    [Fact]
    public void ABarPastTheThresholdLoadsTheMenuInItsNextFrame()
    {
        var (host, boot) = Launch();
        Assert.False(boot.loading);
        boot.Slider!.Value = 0.7f;
        host.RunFrame();
        Assert.True(boot.loading);
    }
}
