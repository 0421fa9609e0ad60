/*
 * Starts real headless missions, feeds them emulated key presses and checks the HUD, the store and
 * the time scale afterwards. A mission test builds its host with StartMission, keeps one
 * InputFrame for its whole length and sends keys through Press, which applies the input before it
 * runs each frame. The last test needs no mission: it holds the key table, the controls list and
 * the README against one another.
 */
using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Input;
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Tests.Input;

/// <summary>The keyboard does what the HUD's on-screen controls do, tutorials included, and the controls list tells the player so.</summary>
public class HudKeysTests
{
    /// <summary>
    /// The scheme is static, so it is set again before each launch; a test that picked Tilt would
    /// otherwise hand it on to the next. The three frames let the scene come up before a test
    /// reaches for UIHandler.ins.
    /// </summary>
    static HeadlessHost StartMission(int level)
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Easy, level, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        UIHandler.setContol = ControlSchemes.Arrows;
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrames(3);
        return host;
    }

    /// <summary>
    /// Holds the key for the given frames, then applies one frame with everything released. Without
    /// that release, a second Press of the same key would be one long hold instead of a new press.
    /// </summary>
    static void Press(HeadlessHost host, InputFrame frame, KeyboardKey key, int frames = 2)
    {
        for (int i = 0; i < frames; i++)
        {
            frame.Apply(host.Runtime, InputMap.Default, row => row.Device == InputDevice.Keyboard && row.Code == (int)key ? 1f : 0f, host.FrameTime);
            host.RunFrame();
        }
        frame.Apply(host.Runtime, InputMap.Default, _ => 0f, host.FrameTime);
        host.RunFrame();
    }

    /// <summary>
    /// The key is pressed both before and after the armed flag is set, so the final 1 can come only
    /// from a press made while the flag stood.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.Up, StoreKeys.Up, StoreKeys.upPress)]
    [InlineData(KeyboardKey.Down, StoreKeys.dn, StoreKeys.downPress)]
    public void AnArrowKeyWritesTheSameHandShakeAsItsOnScreenArrow(KeyboardKey key, string armed, string pressed)
    {
        var host = StartMission(level: 6);
        var store = host.Runtime.Store;
        var frame = new InputFrame();
        Press(host, frame, key);
        Assert.Equal(0, store.GetInt(pressed)); // nothing armed: nothing written
        store.SetInt(armed, 1);
        Press(host, frame, key);
        Assert.Equal(1, store.GetInt(pressed));
    }

    /// <summary>
    /// Three presses take the time scale from 0 to 1, to PausedTimeScale and back to 1. Frames
    /// still run at scale 0, which is how Esc gets through the freeze.
    /// </summary>
    [Fact]
    public void EscResumesAFrozenTutorialAndThenPausesAndResumesTheGame()
    {
        var host = StartMission(level: 0);
        var h = UIHandler.ins!;
        var frame = new InputFrame();
        h.Check(); // the first climb prompt: frozen until the up arrow
        Assert.Equal(0f, host.Runtime.Time.Scale);

        Press(host, frame, KeyboardKey.Escape);
        Assert.Equal(1f, host.Runtime.Time.Scale);
        Assert.False(h.Arrow_TutorialBtn!.ActiveInHierarchy);
        Assert.True(h.isStart);

        Press(host, frame, KeyboardKey.Escape);
        Assert.Equal(UIHandler.PausedTimeScale, host.Runtime.Time.Scale);
        Press(host, frame, KeyboardKey.Escape);
        Assert.Equal(1f, host.Runtime.Time.Scale);
    }

    /// <summary>
    /// StartMission sets Arrows, so Tilt at the end shows that the Two key made the choice.
    /// </summary>
    [Fact]
    public void TheSchemeKeysOpenThePanelPickAndConfirm()
    {
        var host = StartMission(level: 6);
        var h = UIHandler.ins!;
        var frame = new InputFrame();
        Press(host, frame, KeyboardKey.F2);
        Assert.True(h.controlSelectionPanal!.ActiveInHierarchy);
        Press(host, frame, KeyboardKey.Two);
        Press(host, frame, KeyboardKey.Escape);
        Assert.False(h.controlSelectionPanal.ActiveInHierarchy);
        Assert.Equal(ControlSchemes.Tilt, UIHandler.setContol);
        Assert.Equal(1, host.Runtime.Store.GetInt(StoreKeys.tilt));
    }

    [Fact]
    public void TheControlsListHasALineForEveryActionOfTheTableAndTheReadmeListsThemAll()
    {
        var lines = InputMap.ControlsList(InputMap.Default);
        var actions = InputMap.Default.Select(r => r.Action).Distinct().ToList();
        Assert.All(InputMap.Default, r => Assert.NotEqual("", r.Action));
        // The list may run on past the table's actions, so only its first lines are compared; the
        // README must hold the extra ones too.
        Assert.Equal(actions, lines.Take(actions.Count).Select(l => l.Action));
        Assert.Contains(lines, l => l.Action == InputMap.Steer && l.Keyboard == "Arrow keys" && l.Gamepad == "Left stick");
        Assert.Contains(lines, l => l.Action == InputMap.Boost && l.Keyboard == "Left Shift" && l.Gamepad == "Y");
        Assert.Contains(lines, l => l.Action == InputMap.Back && l.Keyboard == "Esc");

        // Five levels up from an output folder such as tests/project/bin/configuration/framework
        // is the repository root; a different output depth would miss the README.
        var readme = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "README.md"));
        foreach (var line in lines) Assert.Contains($"| {line.Action} |", readme);
    }
}
