using System.Diagnostics;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class StoreCrashTests
{
    const int Runs = 30;

    /// <summary>
    /// A child process saves in a tight loop and is killed (SIGKILL) at a varying moment, over and
    /// over on the same folder. After every kill the file must read back whole and consistent.
    /// </summary>
    [Fact]
    public void KillingAWriterNeverLeavesADamagedFile()
    {
        if (OperatingSystem.IsWindows()) return;
        using var dir = new TempDirectory();
        var random = new Random(20261223);
        int lastCounter = 0;

        for (int run = 0; run < Runs; run++)
        {
            using (var child = StartWriter(dir.Path))
            {
                // Wait until it is inside its save loop, then let it run a little longer.
                var first = child.StandardOutput.ReadLine();
                if (first is null || !first.StartsWith("saved"))
                    Assert.Fail($"writer did not start: {child.StandardError.ReadToEnd()}");
                Thread.Sleep(random.Next(0, 25));
                child.Kill();
                child.WaitForExit();
            }

            using var log = Log.Capture();
            var store = FileStore.Open(dir.Path);
            Assert.Empty(log.Lines);
            Assert.Null(store.MovedAsidePath);
            int counter = store.GetInt("counter");
            Assert.True(counter > lastCounter, $"run {run}: counter {counter} did not pass {lastCounter}");
            Assert.Equal(-counter, store.GetInt("check"));
            Assert.Equal(string.Concat(Enumerable.Repeat(counter + ",", 2000)), store.GetString("payload"));
            lastCounter = counter;
        }
    }

    /// <summary>The writer child on <paramref name="directory"/>, in <paramref name="mode"/> ("hold", "stuck") or, by default, saving until killed.</summary>
    internal static Process StartWriter(string directory, string? mode = null)
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Skyfarer.StoreCrashWriter.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(writer);
        start.ArgumentList.Add(directory);
        if (mode is not null) start.ArgumentList.Add(mode);
        return Process.Start(start)!;
    }
}
