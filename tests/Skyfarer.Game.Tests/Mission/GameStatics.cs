using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;
using Skyfarer.Game.Settings;
using Skyfarer.Testing;

namespace Skyfarer.Game.Tests.Mission;

/// <summary>Tests that touch the game's class-wide instances and the attached store run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStatics
{
    public const string Name = "Game statics";

    /// <summary>A fresh runtime with the class-wide state of earlier tests cleared, and analytics going to memory.</summary>
    public static (HeadlessHost Host, MemoryAnalyticsSink Events) Fresh()
    {
        ClassWideState.Forget();
        var events = new MemoryAnalyticsSink();
        AnalyticsServices.Use(events);
        var host = new HeadlessHost();
        PlayerData.Attach(host.Runtime);
        return (host, events);
    }
}
