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

    [DisplayFact]
    public void AWindowStoppedBySigtermSavesWhatChangedAndExitsWithZero()
    {
        using var dir = new TempDirectory();
        using var game = PlayInAWindow(dir);
        Send("TERM", game);
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);
        Assert.True(game.Process.ExitCode == 0, game.Output);
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt(Changed));
    }

    [DisplayFact]
    public void ALostDisplaySavesBeforeTheGameEnds()
    {
        using var dir = new TempDirectory();
        using var game = PlayInAWindow(dir);
        Assert.True(XClients.CutConnection(game.Process.Id), "the game's window was not found");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);
        Assert.Contains("the connection to the display was lost", game.Output);
        Assert.Contains("progress saved", game.Output);
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt(Changed));
    }

    [DisplayFact]
    public void AWindowDestroyedFromOutsideEndsTheRunSavedWithZero()
    {
        using var dir = new TempDirectory();
        using var game = PlayInAWindow(dir);
        Assert.True(XClients.DestroyWindow(game.Process.Id), "the game's window was not found");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)), game.Output);
        Assert.True(game.Process.ExitCode == 0, game.Output);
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
