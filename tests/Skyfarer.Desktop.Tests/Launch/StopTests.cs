using Skyfarer.Desktop.Tests.Window;
using Skyfarer.Engine.Storage;
using Skyfarer.Engine.Tests.Storage;

namespace Skyfarer.Desktop.Tests.Launch;

/// <summary>Every way the game can be stopped from outside saves first.</summary>
[Collection(WindowCollection.Name)]
public class StopTests
{
    // The helicopter's first lift marks its tutorial seen (the "liftDown" key) within a second of
    // play: a change that only a save at the stop can have written, because the first periodic
    // save comes five seconds of play after the start.
    static readonly string[] Helicopter = ["--mode", "easy", "--level", "0", "--aircraft", "5", "--autopilot"];
    const string Changed = "liftDown";
    static readonly TimeSpan Played = TimeSpan.FromSeconds(4);

    public static TheoryData<string> Signals => new() { "TERM", "INT", "HUP" };

    [Theory, MemberData(nameof(Signals))]
    public void AHeadlessRunStopsOnASignalWithItsSummaryAndExitCodeZero(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        using var game = GameProcess.Start(["--headless", "--data-dir", dir.Path, .. Helicopter, "--seconds", "86400"]);
        WaitFor(() => File.Exists(dir.File(FileStore.FileName)), game, "the mission to start");
        Send(signal, game);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);
        Assert.True(game.Process.ExitCode == 0, game.Output);
        Assert.Contains($"SIG{signal}: stopping", game.Output);
        Assert.Contains("\"result\":", game.Output);
    }

    /// <summary>How a window run is ended from outside, the exit code it must end with and the line it must log.</summary>
    public static TheoryData<string, int, string> WaysOut => new()
    {
        { "SIGTERM", 0, "SIGTERM: stopping" },
        { "lost display", 1, "the connection to the display was lost" },
        { "window destroyed", 0, "the window is gone; stopping" },
    };

    [DisplayTheory, MemberData(nameof(WaysOut))]
    public void AWindowRunEndedFromOutsideSavesWhatChangedFirst(string how, int exitCode, string logged)
    {
        using var dir = new TempDirectory();
        using var game = PlayInAWindow(dir);
        switch (how)
        {
            case "SIGTERM": Send("TERM", game); break;
            case "lost display": Assert.True(XClients.CutConnection(game.Process.Id), "the game's window was not found"); break;
            default: Assert.True(XClients.DestroyWindow(game.Process.Id), "the game's window was not found"); break;
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);
        Assert.True(game.Process.ExitCode == exitCode, $"exit code {game.Process.ExitCode}: {game.Output}");
        Assert.Contains(logged, game.Output);
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt(Changed));
    }

    /// <summary>
    /// The helicopter mission in a window, a few seconds into play. Play time never runs ahead of
    /// the wall clock, so after <see cref="Played"/> seconds of an open window the periodic save
    /// has not yet come; the test checks it has not.
    /// </summary>
    static GameProcess PlayInAWindow(TempDirectory dir)
    {
        var game = GameProcess.Start(["--data-dir", dir.Path, .. Helicopter]);
        WaitFor(() => XClients.HasWindow(game.Process.Id), game, "the window to open");
        Thread.Sleep(Played);
        Assert.False(File.Exists(dir.File(FileStore.FileName + ".previous")), "the periodic save came before the stop: the test proves nothing");
        return game;
    }

    static void WaitFor(Func<bool> condition, GameProcess game, string what)
    {
        for (var waited = TimeSpan.Zero; !condition(); waited += TimeSpan.FromMilliseconds(50))
        {
            if (game.Process.HasExited || waited > TimeSpan.FromSeconds(60)) Assert.Fail($"waiting for {what}: {game.Output}");
            Thread.Sleep(50);
        }
    }

    static void Send(string signal, GameProcess game) => System.Diagnostics.Process.Start("kill", ["-" + signal, game.Process.Id.ToString()])!.WaitForExit();
}
