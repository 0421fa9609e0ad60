using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The two control schemes: the scheme buttons of the pause panel, the control-selection panel and
// the release of full steering. Each writes the steering setting ("tilt", "btn"), the tilt flags
// and the arrow bindings as its row of the scheme table says.
public sealed partial class UIHandler
{
    static readonly Color ChosenLook = Color.FromBytes(255, 255, 255), OtherLook = Color.FromBytes(0, 0, 0), ArrowsChosenLook = Color.FromBytes(255, 255, 225);

    /// <summary>The control-selection panel.</summary>
    public SceneObject? controlSelectionPanal;

    /// <summary>The time scale when the selection panel opened, given back when it is confirmed (null: it is not open).</summary>
    float? scaleBeforeSelection;

    /// <summary>Steering has been released in this mission (<see cref="SetControls"/> has run).</summary>
    bool SteeringReleased => ispauseTilt;

    /// <summary>The pause panel's tilt button: the tilt steers (its roll only once steering is released).</summary>
    public void Select_Tilt_Pause()
    {
        setContol = ControlSchemes.Tilt;
        if (IsHelicopter) return;
        WriteTiltScheme(rollToo: SteeringReleased);
        ArrowBtns?.Hide();
        ShowChoice(ControlSchemes.Tilt);
    }

    /// <summary>The pause panel's arrows button: the on-screen arrows steer (their side arrows once steering is released).</summary>
    public void Select_Arrows_Pause()
    {
        setContol = ControlSchemes.Arrows;
        if (IsHelicopter) return;
        WriteArrowsScheme();
        if (SteeringReleased) EnableArrows(sides: true);
        ArrowBtns?.Show();
        ShowChoice(ControlSchemes.Arrows);
    }

    /// <summary>Shows the control-selection panel and lets the game wait for the choice.</summary>
    public void OpenControlSelection()
    {
        controlSelectionPanal?.Show();
        Control_SelectionPanal();
    }

    /// <summary>The control-selection panel opens: the arrows go and the game waits.</summary>
    public void Control_SelectionPanal()
    {
        arrows_option?.Hide();
        scaleBeforeSelection ??= Runtime.Time.Scale;
        Runtime.Time.Scale = 0f;
    }

    /// <summary>The selection panel's tilt choice.</summary>
    public void tilt_option()
    {
        setContol = ControlSchemes.Tilt;
        ShowChoice(ControlSchemes.Tilt);
    }

    /// <summary>The selection panel's arrows choice.</summary>
    public void Arrows_Option()
    {
        setContol = ControlSchemes.Arrows;
        ShowChoice(ControlSchemes.Arrows);
    }

    /// <summary>
    /// Confirms the selection panel: the chosen scheme's writes (the arrows' when none is chosen),
    /// then the game goes on as it was before the panel opened: running, or still paused when the
    /// panel was opened from the pause panel (a pause must not end behind the pause panel).
    /// </summary>
    public void Select_()
    {
        if (setContol == ControlSchemes.Tilt)
        {
            arrows_option?.Hide();
            ShowChoice(ControlSchemes.Tilt);
            WriteTiltScheme(rollToo: SteeringReleased);
            var store = Runtime.Store;
            if (!SteeringReleased && store.GetInt(StoreKeys.tiltTutorial) == 0)
            {
                delay_holdon();
                store.SetInt(StoreKeys.tiltTutorial, 1);
            }
        }
        else
        {
            arrows_option?.Show();
            ShowChoice(ControlSchemes.Arrows);
            WriteArrowsScheme();
            if (setContol == ControlSchemes.Arrows && SteeringReleased) EnableArrows(sides: true);
        }
        Runtime.Time.Scale = scaleBeforeSelection ?? 1f;
        scaleBeforeSelection = null;
    }

    /// <summary>
    /// The aircraft has reached the point where full steering is allowed: both tilts, or the side
    /// and down arrows (not the side ones on the first take-off), with the roll and arrow tutorials
    /// of the first Easy levels.
    /// </summary>
    public void SetControls()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        var store = Runtime.Store;
        if (!mission.Aircraft.IsHelicopter) stuntButton?.Show();
        switch (setContol)
        {
            case ControlSchemes.Tilt:
                if (mission.Role.Has(LevelNeeds.RollAndDiveTutorial) && store.GetInt(StoreKeys.isRoll) == 0)
                {
                    ShowHideTutorial(tut_tiltLR, false, false);
                    store.SetInt(StoreKeys.isRoll, 1);
                }
                ispauseTilt = istakeOff = isArrowns = true;
                WriteTiltScheme(rollToo: true);
                break;
            case ControlSchemes.Arrows:
                ispauseTilt = istakeOff = isArrowns = true;
                WriteArrowsScheme();
                if (mission.Mode == GameMode.Easy)
                {
                    bool firstTakeOff = mission.Role.Has(LevelNeeds.TakeOffTutorial);
                    if (firstTakeOff && store.GetInt(StoreKeys.BtnTutorial) == 0)
                    {
                        Arrow_TutorialBtn?.Show();
                        store.SetInt(StoreKeys.BtnTutorial, 1);
                    }
                    EnableArrows(sides: !firstTakeOff);
                }
                else EnableArrows(sides: true);
                break;
            default:
                if (mission.Role.Has(LevelNeeds.RollAndDiveTutorial) && store.GetInt(StoreKeys.BtnTutorial2) == 0)
                {
                    Arrow_TutorialBtn?.Show();
                    BgTutorial?.Show();
                    Runtime.Time.Scale = 0f;
                    store.SetInt(StoreKeys.BtnTutorial2, 1);
                    store.SetInt(StoreKeys.Up2, 1);
                }
                break;
        }
    }

    bool IsHelicopter => MissionContext.Current?.Aircraft.IsHelicopter == true;

    void WriteTiltScheme(bool rollToo)
    {
        SteeringSetting.Current.Write(Runtime.Store, tilt: true, buttons: false);
        TiltInput.ins.isUpDownEnable = true;
        if (rollToo) TiltInput.ins.isLeftRightEnable = true;
    }

    void WriteArrowsScheme()
    {
        SteeringSetting.Current.Write(Runtime.Store, tilt: false, buttons: true);
        TiltInput.ins.isUpDownEnable = false;
        TiltInput.ins.isLeftRightEnable = false;
    }

    /// <summary>The down arrow's pressure binding on, and the side arrows' press bindings on or off.</summary>
    void EnableArrows(bool sides)
    {
        SetPress(left, sides);
        SetPress(Right, sides);
        if (Down?.Get<TouchButton>() is { } down) down.Pressure.Enabled = true;
    }

    static void SetPress(SceneObject? arrow, bool enabled)
    {
        if (arrow?.Get<TouchButton>() is { } button) button.Press.Enabled = enabled;
    }

    /// <summary>The two scheme buttons' looks: the chosen one lit.</summary>
    void ShowChoice(int scheme)
    {
        bool tilt = scheme == ControlSchemes.Tilt;
        if (PauseArrowsBtn?.Get<Image>() is { } arrows) arrows.Color = tilt ? OtherLook : ArrowsChosenLook;
        if (PauseTiltBtn?.Get<Image>() is { } tiltImage) tiltImage.Color = tilt ? ChosenLook : OtherLook;
    }
}
