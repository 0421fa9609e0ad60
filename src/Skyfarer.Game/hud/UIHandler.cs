using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Storage;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The hub of every mission scene's HUD: the references to its panels, buttons, texts and effect
/// objects, and the flags through which the aircraft controller, the mission set-up, the missiles
/// and the mode flows tell each other how far the level has got.
/// Where a reference is "an object with a widget" it is the object (shown and hidden); where it is
/// a widget itself it has the widget's type. The HUD's behaviour is being built.
/// </summary>
public sealed partial class UIHandler : Component
{
    // ---- class-wide ----

    /// <summary>The scene's instance: taken when created if unset, and again unconditionally before the first frame.</summary>
    public static UIHandler? ins { get => ClassWide.Get<UIHandler>(); set => ClassWide.Set(value); }

    /// <summary>Control scheme chosen in this run: 0 none yet, 1 tilt, 2 arrows. Not stored; survives scene changes.</summary>
    public static int setContol { get => Values.setContol; set => Values.setContol = value; }

    /// <summary>A rewarded video has been asked for to skip the level.</summary>
    public static bool skipLevel { get => Values.skipLevel; set => Values.skipLevel = value; }

    sealed class RunValues
    {
        public int setContol;
        public bool skipLevel;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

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
    public readonly UiEvent OnLevelUp = new();
    /// <summary>The level is lost; the scene shows the fail panel. Every loss detector raises it.</summary>
    public readonly UiEvent OnFail = new();
    public readonly UiEvent OnPause = new(), OnResume = new();

    protected override void OnCreate() => ClassWide.Claim(this);

    protected override void OnStart() => ins = this;

    /// <summary>
    /// Once at mission start: the level title ("Level  " + level number) and, for a level that
    /// starts in the air, the throttle slider at full.
    /// </summary>
    public void UpdateStatsOnce()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (gp_levelIndicater is { } title) title.Text = "Level  " + mission.Level.LevelNumber.ToString(CultureInfo.InvariantCulture);
        if (mission.Role.Has(LevelNeeds.AirborneStart) && speedSlider?.Get<Slider>() is { } throttle) throttle.Value = 1f;
    }
}
