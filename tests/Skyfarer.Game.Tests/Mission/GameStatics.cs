using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Mission;

/// <summary>Tests that touch the game's class-wide instances and the attached store run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";

    /// <summary>A fresh runtime (the current one from here on) with its analytics going to memory.</summary>
    public static (HeadlessHost Host, MemoryAnalyticsSink Events) Fresh(Runtime? runtime = null)
    {
        var events = new MemoryAnalyticsSink();
        var host = new HeadlessHost(runtime);
        AnalyticsServices.Use(host.Runtime, events);
        return (host, events);
    }
}
