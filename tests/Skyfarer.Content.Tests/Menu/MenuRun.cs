using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.Storage;
using Skyfarer.Engine.UI;
using Skyfarer.Game;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Tests.Menu;

/// <summary>The real menu scene in a fresh headless runtime, entered from a save the test writes first.</summary>
sealed class MenuRun
{
    MenuRun(HeadlessHost host, MemoryAnalyticsSink events)
    {
        Host = host;
        Events = events;
    }

    public HeadlessHost Host { get; }
    public MemoryAnalyticsSink Events { get; }
    public Runtime Runtime => Host.Runtime;
    public IKeyValueStore Store => Runtime.Store;
    public MainMenuUIHandler Menu => ClassWide.Live<MainMenuUIHandler>() ?? throw new InvalidOperationException("the menu is not running");

    /// <summary>
    /// Enters the menu as a mission's end or the boot scene would: the save is written, the run's
    /// services are in place, the scene loads and its first frame runs. With a clock, the game
    /// goes by it rather than by the machine's.
    /// </summary>
    public static MenuRun Enter(Action<IKeyValueStore>? save = null, ILocalClock? clock = null)
    {
        var runtime = GameLaunch.CreateRuntime(new LaunchOptions { Headless = true });
        if (clock is not null) runtime.Platform = new PlatformServices { Clock = clock };
        var events = new MemoryAnalyticsSink();
        AnalyticsServices.Use(runtime, events);
        save?.Invoke(runtime.Store);
        RunServices.Add(runtime);
        runtime.Loader.Load(SceneNames.MainMenu);
        var run = new MenuRun(new HeadlessHost(runtime), events);
        run.Host.RunFrame();
        return run;
    }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>The one object of that name path in the menu (shown or hidden).</summary>
    public SceneObject Find(string path)
    {
        var parts = path.Split('/');
        SceneObject? found = null;
        Runtime.VisitLive(o =>
        {
            var at = o;
            for (int i = parts.Length - 1; i >= 0; i--, at = at.Parent)
                if (at is null || at.Name != parts[i]) return true;
            found ??= o;
            return true;
        }, includeInactive: true);
        return found ?? throw new InvalidOperationException($"no object '{path}' in the menu");
    }

    /// <summary>Presses a button as a click would, failing the test when the button could not be pressed.</summary>
    public void Click(string path)
    {
        var button = Find(path).Get<Button>() ?? throw new InvalidOperationException($"'{path}' is not a button");
        Assert.True(MenuScreen.Press(button), $"'{path}' is hidden or cannot be pressed");
    }

    public bool Shown(string path) => Find(path).ActiveInHierarchy;

    /// <summary>From wherever the menu opened to the mode screen, as a player gets there: the title screen's start, play, then next in the garage.</summary>
    public void GoToModes()
    {
        if (Shown("Welcome")) Click("Welcome/Title card/Start");
        if (Shown("Main menu")) Click("Main menu/Play");
        // The garage opens on the current level's aircraft, which may not be owned yet.
        if (Menu.iapLocal_buyOrNextBtnText!.Text != MainMenuUIHandler.NextLabel) Click("Aircraft row/Content/Aircraft 0");
        Click("Garage controls/Next or unlock");
        Assert.True(Shown("Mode selection"), "the garage's next did not open the modes");
    }

    /// <summary>On to a mode's level list, through the mode screen.</summary>
    public void OpenLevels(Game.Progress.GameMode mode)
    {
        GoToModes();
        Click($"Mode selection/{mode.ToString().ToUpperInvariant()}");
    }

    public bool Sent(string eventName) => Events.Events.Any(e => e.Name == eventName);
}
