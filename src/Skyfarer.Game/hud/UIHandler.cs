using Skyfarer.Engine;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The hub of every mission scene's HUD: the references to its panels, buttons, texts and effect
/// objects, and the flags through which the aircraft controller, the mission set-up, the missiles
/// and the mode flows tell each other how far the level has got.
/// Widget references (texts, buttons, sliders, images) are held as their scene objects until the
/// UI widget model is in place; the HUD's behaviour is being built.
/// </summary>
public sealed partial class UIHandler : Component
{
    // ---- class-wide ----

    /// <summary>The scene's instance: taken when created if unset, and again unconditionally before the first frame.</summary>
    public static UIHandler? ins;

    /// <summary>Control scheme chosen in this run: 0 none yet, 1 tilt, 2 arrows. Not stored; survives scene changes.</summary>
    public static int setContol;

    /// <summary>A rewarded video has been asked for to skip the level.</summary>
    public static bool skipLevel;

    // ---- instance flags and numbers ----

    public bool isControlActive = true;
    public bool isDineroCount;
    /// <summary>The aircraft has passed the point where sideways steering is enabled and no checkpoint has been recorded since.</summary>
    public bool isFirstCP;
    public bool isoncefail2;
    /// <summary>The level clock is stopped.</summary>
    public bool stopTimer;
    public bool iscomplete;
    public bool isStart, isdown_tutorial, isdown_tutorial1;
    public bool ispauseTilt, istakeOff, isArrowns;
    public bool raceStarted;
    public bool isWaterDropped;
    /// <summary>Latch: the level's outcome has been decided; outcome detectors do nothing once it is set.</summary>
    public bool levelResultUpdated;
    public bool isDropButtonClicked;
    public bool isPerfectFly;
    public bool isLifted;
    /// <summary>Boost reserve, 0 to 1.</summary>
    public float boostAmount;
    /// <summary>Set by the scene: the time figure the results' distance and air time derive from.</summary>
    public float timeLeft;
    public Routine? onOffControllsCor, tutorialCor;

    // ---- UI events (callbacks bound by the scene) ----

    /// <summary>The level is won; the scene shows the results panel.</summary>
    public Action? OnLevelUp;
    /// <summary>The level is lost; the scene shows the fail panel. Every loss detector raises it.</summary>
    public Action? OnFail;
    public Action? OnPause, OnResume;

    protected override void OnCreate() => SceneSingleton.Claim(ref ins, this);

    protected override void OnStart() => ins = this;

    /// <summary>Fills the level title once at mission start; the HUD fills in its read-outs here.</summary>
    public void UpdateStatsOnce() { }
}
