using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game;

/// <summary>
/// Makes a runtime ready for the game: it holds the content's definitions, and whenever a mission
/// scene is about to become active, that mission's context is resolved from the save (and the
/// steering setting read from it) before any of the scene's components exists. Any other scene
/// clears the context.
/// </summary>
public sealed class GameRuntime : IRuntimeSystem
{
    Runtime runtime = null!;

    GameRuntime() { }

    /// <summary>Call once, before the first scene is loaded.</summary>
    public static void Prepare(Runtime runtime, GameDefinitions definitions)
    {
        runtime.ClassWide.Set(definitions);
        runtime.AddSystem(new GameRuntime());
    }

    void IRuntimeSystem.Attached(Runtime rt) => runtime = rt;

    void IRuntimeSystem.SceneChanging(string from, string to)
    {
        var registry = runtime.ClassWide;
        registry.Set<MissionContext>(null);
        foreach (var mode in GameModes.ReadingOrder)
        {
            if (GameModes.SceneName(mode) != to) continue;
            registry.Set(MissionContext.Resolve(runtime.Store, mode, registry.Get<GameDefinitions>()!));
            registry.GetOrAdd<SteeringSetting>().Load(runtime.Store);
        }
    }
}
