using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Menu;

// Panels opened by code, the control scheme, the spin-wheel entry, share, quit and the first-run hints.
public sealed partial class MainMenuUIHandler
{
    /// <summary>The heading the hangar view is reset to whenever the menu shows itself afresh.</summary>
    public const float HomeHeading = 190f;

    /// <summary>The game's store page, which share hands on.</summary>
    public const string StorePage = "https://skyfarer.example/store";
    public const string ShareText = "Fly with me in Skyfarer! " + StorePage;

    /// <summary>Plays the menu's click.</summary>
    public void ClickSFX() => SFXHandler.ins?.PlayByName(SoundNames.Click);

    /// <summary>Shows the main menu with the hangar view reset.</summary>
    public void activemainmenu()
    {
        orbit_CameraON();
        menu_panel?.Show();
        Runtime.Store.SetInt(StoreKeys.menu, 1);
    }

    /// <summary>Turns the hangar view back to its home heading.</summary>
    public void orbit_CameraON()
    {
        if (OrbitCamera.ins is { } orbit) orbit.rotationYAxis = HomeHeading;
    }

    // ---- control scheme ----

    public void Tilt_Control()
    {
        UIHandler.setContol = 1;
        ShowControlScheme();
    }

    public void Arrows_Control()
    {
        UIHandler.setContol = 2;
        ShowControlScheme();
    }

    /// <summary>The scheme of this run is white, the other grey; no choice yet shows as arrows.</summary>
    void ShowControlScheme()
    {
        bool tilt = UIHandler.setContol == 1;
        if (TiltBtn is not null) TiltBtn.Color = tilt ? Color.White : SFXHandler.Unselected;
        if (ArrowBtn is not null) ArrowBtn.Color = tilt ? SFXHandler.Unselected : Color.White;
    }

    // ---- spin wheel entry ----

    sealed class WheelState
    {
        public bool open;
    }

    /// <summary>The wheel screen is open (kept across the run's scenes).</summary>
    public static bool IsWheelOpen => ClassWide.Values<WheelState>().open;

    /// <summary>Opens the wheel screen over the menu (once: a second press while it is open does nothing).</summary>
    public void loadSpinner()
    {
        var wheel = ClassWide.Values<WheelState>();
        if (wheel.open) return;
        mainCamera?.Hide();
        menu_panel?.Hide();
        ActiveSpinner?.Show();
        wheel.open = true;
    }

    /// <summary>Closes the wheel screen to the main menu.</summary>
    public void back_()
    {
        mainCamera?.Show();
        menu_panel?.Show();
        ActiveSpinner?.Hide();
        ClassWide.Values<WheelState>().open = false;
    }

    /// <summary>Closes the wheel screen to the first screen still open under it (the main menu, the garage, a level list, the modes); with none, the wheel stays.</summary>
    public void Back_Spinner()
    {
        var under = new[] { menu_panel, garagePanal, levelselection_panal, mainModeSelectionPanel }.FirstOrDefault(p => p is { ActiveInHierarchy: true });
        if (under is null) return;
        mainCamera?.Show();
        ActiveSpinner?.Hide();
        under.Show();
        ClassWide.Values<WheelState>().open = false;
    }

    // ---- quit and share ----

    /// <summary>The quit dialog's "no": the hangar view reset.</summary>
    public void QuitNoButtonClicked() => orbit_CameraON();

    /// <summary>The quit dialog's "yes".</summary>
    public void Quit_Game() => Quit();

    /// <summary>Saves progress, then asks the platform to end the game.</summary>
    public static void Quit()
    {
        var runtime = Runtime.Current ?? throw new InvalidOperationException("no game runtime has run on this thread, so there is nothing to quit");
        runtime.Store.Flush();
        runtime.Platform.App.Quit();
    }

    /// <summary>Hands the text with the store page's link to the platform's share action.</summary>
    public void ShareGame() => Runtime.Platform.Share.ShareText(ShareText);

    // ---- first-run hints ----

    /// <summary>The first press of play shows the top-bar and garage hints, once per install.</summary>
    public void PlayBtn()
    {
        if (Runtime.Store.GetInt(StoreKeys.VeryFirstSession) != 0) return;
        TopBarTutorial?.Show();
        GarageTutorial?.Show();
        Runtime.Store.SetInt(StoreKeys.VeryFirstSession, 1);
    }
}
