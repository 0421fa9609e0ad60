/*
 * Starts a separate writer process, sends it Unix signals with the kill command, and reopens its
 * folder to see what was saved. WaitUntilReady has to come before Send, so that the signal reaches
 * a writer that has reported itself ready. On Windows the tests return at once and pass without
 * checking anything.
 */
using System.Diagnostics;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class StoreStopSignalTests
{
    public static TheoryData<string> Signals => new() { "TERM", "INT", "HUP" };

    /// <summary>A change made before the signal is saved, and the process ends with exit code 0.</summary>
    [Theory, MemberData(nameof(Signals))]
    public void AStopSignalEndsTheRunWithEverythingSaved(string signal)
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        using var child = StoreCrashTests.StartWriter(dir.Path, "hold");
        WaitUntilReady(child);
        Send(signal, child);
        Assert.True(child.WaitForExit(20_000), "the writer did not stop");
        Assert.Equal(0, child.ExitCode);
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt("held"));
    }

    [Fact]
    public void WhenTheMainThreadDoesNotAnswerASecondSignalSavesAndStops()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        using var child = StoreCrashTests.StartWriter(dir.Path, "stuck");
        WaitUntilReady(child);
        Send("TERM", child);
        Assert.False(child.WaitForExit(500), "a stuck main thread cannot have stopped on the first signal");
        // Read while the writer still runs: the first signal alone has saved nothing.
        Assert.False(FileStore.Open(dir.Path).HasKey("held"));

        Send("TERM", child);
        Assert.True(child.WaitForExit(20_000), "the second signal did not stop the writer");
        Assert.Equal(0, child.ExitCode);
        Assert.Equal(1, FileStore.Open(dir.Path).GetInt("held"));
    }

    static void WaitUntilReady(Process child)
    {
        // Blocks until the writer prints a line. If it exits first the line is null, and its error
        // output goes into the failure message.
        var line = child.StandardOutput.ReadLine();
        if (line != "ready") Assert.Fail($"writer did not start: {line} {child.StandardError.ReadToEnd()}");
    }

    /// <summary>
    /// Waits for kill itself to finish, not for the child it signals.
    /// </summary>
    static void Send(string signal, Process child) => Process.Start("kill", ["-" + signal, child.Id.ToString()])!.WaitForExit();
}
