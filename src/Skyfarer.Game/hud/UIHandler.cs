using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The hub of every mission scene's HUD: the references to its panels, buttons, texts and effect
/// objects, and the flags through which the aircraft controller, the mission set-up, the missiles
/// and the mode flows tell each other how far the level has got. Where a reference is "an object
/// with a widget" it is the object (shown and hidden); where it is a widget itself it has the
/// widget's type.
/// <para>
/// The class is split by subject: this file holds the class-wide values, the flags, the result
/// latch, the UI events and the lifecycle, which calls the steps the other files add through
/// partial methods (one without a body is not called at all): the scene references
/// (<c>UIHandler.References.cs</c>), the HUD set-up, schemes and tutorials (<c>.Setup.cs</c>,
/// <c>.Helicopter.cs</c>), the flight read-outs, boost, shield and stunts (<c>.Flight.cs</c>),
/// pause, win and fail (<c>.Flow.cs</c>) and the results screen (<c>.Results.cs</c>).
/// </para>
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
    public bool isDropButtonClicked;
    public bool isPerfectFly;
    public bool isLifted;
    /// <summary>Boost reserve, 0 to 1.</summary>
    public float boostAmount;
    /// <summary>Set by the scene: the time figure the results' distance and air time derive from.</summary>
    public float timeLeft;
    public Routine? onOffControllsCor, tutorialCor;

    bool resultLatched;

    /// <summary>
    /// Latch: the level's outcome has been decided; outcome detectors do nothing once it is set.
    /// Setting it marks the moment in the mission's outcome; the verdict follows from the fail
    /// event or the victory panel.
    /// </summary>
    public bool levelResultUpdated
    {
        get => resultLatched;
        set
        {
            resultLatched = value;
            if (value && Owner.Runtime is { } rt) MissionContext.Current?.Outcome.Latch(rt.Time.RealNow);
        }
    }

    // ---- UI events (callbacks bound by the scene) ----

    /// <summary>The level is won; the scene shows the results panel.</summary>
    public readonly UiEvent OnLevelUp = new();
    /// <summary>The level is lost; the scene shows the fail panel. Every loss detector raises it.</summary>
    public readonly UiEvent OnFail = new();
    public readonly UiEvent OnPause = new(), OnResume = new();

    // ---- lifecycle ----

    protected override void OnCreate()
    {
        ClassWide.Claim(this);
        // Bound as the scene binds its panels, so code that replaces its own listeners keeps it: a raised fail decides the mission.
        OnFail.BindScene(() => Decide(MissionResult.Failed, "the fail event was raised"));
        WireHudButtons();
        WireFlowButtons();
    }

    protected override void OnStart()
    {
        ins = this;
        SetUpHud();
    }

    protected override void OnFrame()
    {
        WatchTutorials();
        UpdateStats();
    }

    /// <summary>The victory panel on show decides the mission as won.</summary>
    protected override void OnLateFrame()
    {
        if (victoryPanal is { ActiveInHierarchy: true }) Decide(MissionResult.Won, "the victory panel is shown");
    }

    void Decide(MissionResult result, string reason) => MissionContext.Current?.Outcome.Decide(result, reason, Runtime.Time.RealNow);

    /// <summary>Wires the HUD's own buttons when the component is created (<c>UIHandler.Setup.cs</c>).</summary>
    partial void WireHudButtons();
    /// <summary>Wires the pause, fail and results buttons when the component is created (<c>UIHandler.Flow.cs</c>).</summary>
    partial void WireFlowButtons();
    /// <summary>The HUD's set-up before the first frame: level extras, schemes, controls (<c>UIHandler.Setup.cs</c>).</summary>
    partial void SetUpHud();
    /// <summary>Every frame: the first-time tutorial watchers (<c>UIHandler.Setup.cs</c>).</summary>
    partial void WatchTutorials();
    /// <summary>Every frame: the flight read-outs (<c>UIHandler.Flight.cs</c>).</summary>
    partial void UpdateStats();
}
