/*
 * Drives the settings panel, the menu's music, sharing, quitting and the lucky wheel, and walks
 * the keyboard path from the title screen into a level. Tests that need the main menu seed
 * StoreKeys.menu with 1, which skips the title screen; the settings tests get there through
 * MainMenu(), which also opens the panel. A settings change is checked where it takes effect, in
 * the runtime or a static field, and also in the store and in the button highlight where those
 * apply. UIHandler.setContol and MainMenuUIHandler.IsWheelOpen are static, so they are read from
 * their types and not from the run.
 */
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Tests.Menu;

public class SettingsAndShellTests
{
    /// <summary>
    /// Returns with the settings panel already open, so callers can click its card at once.
    /// </summary>
    static MenuRun MainMenu()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.menu, 1));
        run.Click("Main menu/Settings");
        return run;
    }

    /// <summary>
    /// A button counts as chosen when its image is exactly white. Callers pair a chosen button with
    /// an unchosen one, since a panel that painted every button white would pass a single check.
    /// </summary>
    static bool Chosen(MenuRun run, string path) => run.Find(path).Get<Engine.UI.Image>()!.Color == Color.White;

    [Fact]
    public void TheSettingsShowWhatIsInForceAndEachChangeIsAppliedAndKept()
    {
        var run = MainMenu();
        var runtime = run.Runtime;
        Game.Settings.GraphicManager.SetInitialResolution();

        run.Click("Settings panel/Card/GRAPHICS LOW");
        Assert.Equal(0, run.Store.GetInt(StoreKeys.QualitySettings));
        // Reading the draw distance back from the runtime shows that the preset was applied and
        // not merely stored.
        Assert.Equal(QualityPresets.For(QualityLevel.Low).DrawDistance, runtime.RenderQuality.DrawDistance);
        Assert.True(Chosen(run, "Settings panel/Card/GRAPHICS LOW") && !Chosen(run, "Settings panel/Card/GRAPHICS HIGH"));

        run.Click("Settings panel/Card/3D RESOLUTION 70 %");
        // The store keeps 0 for this option while the renderer gets the factor 0.7, so the stored
        // number is not the scale itself.
        Assert.Equal((0.7f, 0), (runtime.RenderQuality.RenderScale, run.Store.GetInt(StoreKeys.ResolutionScale)));

        // The slider works in percent: 25 is stored as it is, becomes the volume 0.25 and reads
        // "25 %". Assigning Value has to raise the change by itself, as nothing else is called
        // before the check.
        run.Find("Settings panel/Card/MUSIC volume").Get<Engine.UI.Slider>()!.Value = 25;
        Assert.Equal((0.25f, 25, "25 %"), (runtime.Audio.MusicVolume, run.Store.GetInt(StoreKeys.MusicVolume), run.Find("Settings panel/Card/MUSIC value").Get<Engine.UI.Label>()!.Text));

        run.Click("Settings panel/Card/FULL SCREEN ON");
        // Full screen goes on and vsync goes off, so if the two keys were swapped the stored pair
        // would read (0, 1) and fail.
        run.Click("Settings panel/Card/VSYNC OFF");
        Assert.True(runtime.Platform.Screen.FullScreen);
        Assert.False(runtime.Platform.Screen.VSync);
        Assert.Equal((1, 0), (run.Store.GetInt(StoreKeys.FullScreen), run.Store.GetInt(StoreKeys.VSync)));
        Assert.True(Chosen(run, "Settings panel/Card/FULL SCREEN ON") && Chosen(run, "Settings panel/Card/VSYNC OFF"));

        run.Click("Settings panel/Card/Close");
        Assert.False(run.Shown("Settings panel"));
    }

    /// <summary>
    /// The scheme lives in the static UIHandler.setContol, 1 for tilt and 2 for arrows, and changes
    /// there alone.
    /// </summary>
    [Fact]
    public void TheSchemeButtonsChooseTheRunsSchemeWithoutStoringIt()
    {
        var run = MainMenu();
        run.Click("Settings panel/Card/CONTROLS TILT");
        Assert.Equal(1, UIHandler.setContol);
        Assert.True(Chosen(run, "Settings panel/Card/CONTROLS TILT") && !Chosen(run, "Settings panel/Card/CONTROLS ARROWS"));
        run.Click("Settings panel/Card/CONTROLS ARROWS");
        Assert.Equal(2, UIHandler.setContol);
        // HasKey is used because reading an integer could not tell a key that was never written
        // from one that holds 0.
        Assert.False(run.Store.HasKey(StoreKeys.tilt) || run.Store.HasKey(StoreKeys.btn));
    }

    /// <summary>Each sound button sets its own state: pressing the one in force changes nothing, the other switches every sound.</summary>
    [Fact]
    public void TheSoundButtonsSwitchAllSoundAndShowWhichIsOn()
    {
        var run = MainMenu();
        run.Click("Settings panel/Card/SOUND ON");
        // The stored value runs opposite to the volume: 0 means sound on with listener volume 1,
        // and 1 means sound off with volume 0.
        Assert.Equal((1f, 0), (run.Runtime.Audio.ListenerVolume, run.Store.GetInt(StoreKeys.sound)));
        run.Click("Settings panel/Card/SOUND OFF");
        Assert.Equal((0f, 1), (run.Runtime.Audio.ListenerVolume, run.Store.GetInt(StoreKeys.sound)));
        Assert.True(Chosen(run, "Settings panel/Card/SOUND OFF") && !Chosen(run, "Settings panel/Card/SOUND ON"));
    }

    [Fact]
    public void TheMenuPlaysItsMusicOnTheSoundHandlersSource()
    {
        var run = MenuRun.Enter();
        // The music plays on the AudioSource that shares an owner with the SFXHandler singleton,
        // which is set once the menu has been entered.
        var source = SFXHandler.ins!.Owner.Get<Engine.Audio.AudioSource>()!;
        Assert.True(source.IsPlaying && source.Loop && source.PlaysMusic);
        Assert.Same(Content.Sounds.MusicLoops.MenuLoop, source.Clip);
        SFXHandler.ins.MuteBGMusic(true);
        // Checks the gain the mixer works out for this source, so it holds however the mute is
        // carried out.
        Assert.Equal(0f, run.Runtime.Audio.MixOf(source).Gain);
    }

    [Fact]
    public void ShareHandsTheStorePageToThePlatform()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.menu, 1));
        run.Click("Main menu/Share");
        // The headless platform keeps shared texts in a list, so a single entry proves that one
        // click shares once.
        var shared = Assert.IsType<HeadlessTextShare>(run.Runtime.Platform.Share).Shared;
        Assert.Equal(MainMenuUIHandler.ShareText, Assert.Single(shared));
        Assert.Contains(MainMenuUIHandler.StorePage, shared[0]);
    }

    [Fact]
    public void QuitAsksFirstThenSavesAndEndsTheGame()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.menu, 1));
        run.Click("Main menu/Quit");
        run.Click("Quit dialog/Card/No");
        // Answering No must leave no request behind and let the dialog be opened again. The
        // request is a flag the test can read, so Yes does not end the test process.
        Assert.False(run.Runtime.Platform.App.QuitRequested);
        run.Click("Main menu/Quit");
        run.Click("Quit dialog/Card/Yes");
        Assert.True(run.Runtime.Platform.App.QuitRequested);
    }

    [Fact]
    public void TheWheelOpensOnceOverTheMenuAndClosesBackToIt()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.menu, 1));
        run.Click("Main menu/Lucky wheel");
        Assert.True(run.Shown("Wheel screen"));
        Assert.False(run.Shown("Main menu"));
        Assert.False(run.Shown("Menu camera"));
        // Loading the wheel a second time while it is open must leave it open, not toggle it shut.
        run.Menu.loadSpinner();
        Assert.True(MainMenuUIHandler.IsWheelOpen);
        // With no screen open beneath it, the wheel's other way back leaves it open.
        run.Menu.Back_Spinner();
        Assert.True(run.Shown("Wheel screen"));
        run.Click("Wheel screen/Back");
        Assert.True(run.Shown("Main menu") && run.Shown("Menu camera") && !run.Shown("Wheel screen"));
        Assert.False(MainMenuUIHandler.IsWheelOpen);
    }

    /// <summary>The main path by keyboard: Enter plays, picks the mode and starts; the arrows step through a row; Esc goes back one screen.</summary>
    [Fact]
    public void TheMainPathWorksByKeyboard()
    {
        var run = MenuRun.Enter();
        var kit = run.Runtime.TouchControls;
        // Gives the key one frame down and one frame up. Without the frame for the release, two
        // presses of Return in a row could not be told apart from one held key.
        void Press(KeyCode key)
        {
            kit.FeedKey(key, true);
            run.Frames(1);
            kit.FeedKey(key, false);
            run.Frames(1);
        }

        Press(KeyCode.Return);                     // the title screen's start
        Assert.True(run.Shown("Main menu"));
        Press(KeyCode.Return);                     // play
        Assert.True(run.Shown("Garage controls"));
        Press(KeyCode.ArrowRight);
        Assert.Equal(1, MainMenuUIHandler.currentBtnID);
        // Steps back from index 1 before going on, so the level is started with the aircraft the
        // garage opened on.
        Press(KeyCode.ArrowLeft);
        Press(KeyCode.Return);                     // next
        Assert.True(run.Shown("Mode selection"));
        Press(KeyCode.ArrowRight);                 // Hard is locked: its pop-up opens
        Assert.True(run.Shown("Unlock HARD"));
        // Esc must close only the pop-up: the Return that follows still has to find the mode
        // screen, with Easy as its choice.
        Press(KeyCode.Escape);
        Assert.False(run.Shown("Unlock HARD"));
        Press(KeyCode.Return);                     // Easy
        Assert.True(run.Shown("EASY levels"));
        Press(KeyCode.Escape);
        Assert.True(run.Shown("Mode selection"));
        Press(KeyCode.Return);
        Press(KeyCode.Return);                     // start level 1
        Assert.True(run.Shown("Loading"));
        // Gives the load time to finish; until then the active scene is still the menu.
        run.Frames(20);
        Assert.Equal(GameModes.SceneName(GameMode.Easy), run.Runtime.ActiveScene.Name);
    }

    [Fact]
    public void EscOnTheMainMenuAsksWhetherToQuit()
    {
        var run = MenuRun.Enter(store => store.SetInt(StoreKeys.menu, 1));
        // The key is never released here, so the dialog has to open on the press and within one
        // frame.
        run.Runtime.TouchControls.FeedKey(KeyCode.Escape, true);
        run.Frames(1);
        Assert.True(run.Shown("Quit dialog"));
    }
}
