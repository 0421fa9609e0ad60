using Skyfarer.Content.Scenes;
using Skyfarer.Engine;
using Skyfarer.Engine.Scenes;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Tests.Scenes;

/// <summary>
/// A headless runtime with the mission scenes registered and a mission chosen as the menu would,
/// by a player who chose a scheme there (the arrows unless told; with none, the scheme panel waits at the start).
/// </summary>
sealed class MissionRun
{
    public HeadlessHost Host { get; }
    public List<(Component Component, Exception Error)> Errors { get; } = new();

    public MissionRun(GameMode mode, int level, int aircraft, int scheme = ControlSchemes.Arrows)
    {
        var catalogue = new SceneCatalogue();
        MissionScenes.Register(catalogue);
        Skyfarer.Content.Menu.MenuScene.Register(catalogue);
        Host = new HeadlessHost(new Runtime(catalogue));
        Runtime.ErrorHandler = (c, e) => Errors.Add((c, e));
        Game.GameRuntime.Prepare(Runtime, ContentDefinitions.All);
        UIHandler.setContol = scheme;
        Runtime.Loader.Load(MissionChoice.Write(Runtime.Store, ContentDefinitions.All, mode, level, aircraft));
    }

    public Runtime Runtime => Host.Runtime;

    public string ErrorReport => string.Join("\n", Errors.Select(e => $"{e.Component.GetType().Name} on {e.Component.Owner.Name}: {e.Error}"));

    /// <summary>A scene built straight from its builder, not live (for looking at the content itself), for a runtime that draws or not.</summary>
    public static MissionScene BuildDetached(GameMode mode, bool drawn = true)
    {
        var catalogue = new SceneCatalogue();
        MissionScene? built = null;
        catalogue.Register("probe", scene => built = MissionScenes.Build(mode, scene));
        var runtime = new Runtime(catalogue) { DrawsFrames = drawn };
        runtime.Loader.LoadInBackground("probe").AllowActivation = false;
        runtime.RunFrame(1f / 60f);
        return built!;
    }
}
