using System.Diagnostics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Services;

namespace Skyfarer.Benchmarks.Menu;

/// <summary>
/// How soon the sponsor screen is up after a player asks for a video, in the real menu, headless:
/// each time, the free-coins offer is asked for and the frame after it is run, and the card must
/// be showing when that frame ends. Prints the time of the ask plus that frame against the
/// 16.7 ms of one frame at 60 fps; the card is skipped and fetched again between runs.
/// </summary>
public static class SponsorOpenRun
{
    public const double FrameMs = 1000.0 / 60.0;

    public static void Run(int runs)
    {
        var runtime = GameLaunch.CreateRuntime(new LaunchOptions { Headless = true });
        runtime.Store.SetInt(Game.Progress.StoreKeys.menu, 1);
        RunServices.Add(runtime);
        runtime.Loader.Load(SceneNames.MainMenu);
        var host = new HeadlessHost(runtime);
        host.RunFrames(2);
        var menu = ClassWide.Live<MainMenuUIHandler>()!;
        var sponsor = (SponsorScreen)AdsManager.Service;
        var times = new List<double>();
        var clock = new Stopwatch();
        for (int i = 0; i < runs; i++)
        {
            clock.Restart();
            menu.FreeCurrency(MainMenuUIHandler.FreeCoinsOffer);
            host.RunFrame();
            clock.Stop();
            if (!sponsor.IsShowing) throw new InvalidOperationException($"run {i + 1}: the sponsor screen was not up one frame after the ask");
            times.Add(clock.Elapsed.TotalMilliseconds);
            sponsor.Skip();
            host.RunFrames((int)(SponsorScreen.LoadSeconds * 60) + 2);
        }
        times.Sort();
        Console.WriteLine($"sponsor screen up within one frame in {runs} of {runs} asks: ask + frame median {times[runs / 2]:0.000} ms, worst {times[^1]:0.000} ms (one frame is {FrameMs:0.0} ms)");
    }
}
