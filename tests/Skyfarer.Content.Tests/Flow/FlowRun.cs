using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>A mission run with the steps the end-of-mission tests take: settle in, and follow a scene change to its end.</summary>
static class FlowRun
{
    /// <summary>A mission of <paramref name="mode"/> at <paramref name="level"/>, its scene live and its HUD set up.</summary>
    public static MissionRun Start(Game.Progress.GameMode mode, int level, int aircraft)
    {
        var run = new MissionRun(mode, level, aircraft);
        run.Host.RunFrames(3);
        return run;
    }

    /// <summary>Runs until no scene change is under way any more (at most a few seconds); returns the active scene.</summary>
    public static string SceneAfterExit(this MissionRun run)
    {
        run.Host.RunSeconds(0.3);
        run.Host.RunUntil(() => run.Runtime.Loader.Pending is null, 5);
        run.Host.RunFrames(3);
        return run.Runtime.ActiveScene.Name;
    }

    /// <summary>The stored integer of <paramref name="key"/>.</summary>
    public static int Stored(this MissionRun run, string key) => run.Runtime.Store.GetInt(key);

    public static UIHandler Hud => UIHandler.ins!;

    public static MissionOutcome Outcome => MissionContext.Current!.Outcome;
}
