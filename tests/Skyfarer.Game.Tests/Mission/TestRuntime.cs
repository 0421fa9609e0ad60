using Skyfarer.Engine;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Tests.Mission;

/// <summary>A fresh runtime for a game test.</summary>
public static class TestRuntime
{
    /// <summary>A fresh runtime (the current one from here on) with its analytics going to memory.</summary>
    public static (HeadlessHost Host, MemoryAnalyticsSink Events) Fresh(Runtime? runtime = null)
    {
        var events = new MemoryAnalyticsSink();
        var host = new HeadlessHost(runtime);
        AnalyticsServices.Use(host.Runtime, events);
        return (host, events);
    }
}
