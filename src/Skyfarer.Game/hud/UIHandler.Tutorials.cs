using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The first-time tutorials: the per-frame watchers that close them once the player has pressed
// what they point at, the prompts the aircraft's triggers raise, the throttle slider's hint, the
// hold-the-device hint, and the freezes with their way out. Each tutorial's store key only ever
// goes from 0 to 1, so it is shown once per installation.
public sealed partial class UIHandler
{
    /// <summary>Seconds a tutorial that does not freeze the game stays before the game is sure to run on.</summary>
    const float TutorialSeconds = 3f;
    /// <summary>Game seconds a freezing tutorial waits once something has let the game run again.</summary>
    const float FrozenTutorialSettle = 0.03f;
    const float HoldDeviceSeconds = 2f;

    partial void WatchTutorials()
    {
        if (MissionContext.Current is not { } mission) return;
        var role = mission.Role;
        if (role.Has(LevelNeeds.TakeOffTutorial))
        {
            if (!isStart && Runtime.Store.GetInt(StoreKeys.upPress) == 1)
            {
                Arrow_TutorialBtn?.Hide();
                BgTutorial?.Hide();
                Runtime.Time.Scale = 1f;
                isStart = true;
            }
        }
        else if (role.Has(LevelNeeds.RollAndDiveTutorial))
        {
            var store = Runtime.Store;
            if (!isdown_tutorial && store.GetInt(StoreKeys.upPress1) == 1)
            {
                ArrowBtns?.Show();
                Arrow_TutorialBtn?.Hide();
                BgTutorial?.Hide();
                Runtime.Time.Scale = 1f;
                isdown_tutorial = true;
                ToggleSchedule(TimedCalls.DownTutorial, 3f);
            }
            if (!isdown_tutorial1 && store.GetInt(StoreKeys.downPress) == 1)
            {
                ArrowBtns?.Show();
                Arrow_TutorialBtndown?.Hide();
                BgTutorial?.Hide();
                Runtime.Time.Scale = 1f;
                isdown_tutorial1 = true;
            }
        }
    }

    /// <summary>
    /// What an emulating on-screen arrow (or its key) writes in every frame it is held: the press
    /// key of each arrow tutorial that waits for one.
    /// </summary>
    public void WriteTutorialHandshake()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.Up) == 1) store.SetInt(StoreKeys.upPress, 1);
        if (store.GetInt(StoreKeys.Up2) == 1) store.SetInt(StoreKeys.upPress1, 1);
        if (store.GetInt(StoreKeys.dn) == 1) store.SetInt(StoreKeys.downPress, 1);
    }

    /// <summary>
    /// A tutorial's own control (a click on it, or the back key): it goes, the arrow it points at
    /// counts as pressed, and the game runs on, so no freeze waits for ever.
    /// </summary>
    public void ResumeTutorial(SceneObject hint)
    {
        hint.Hide();
        WriteTutorialHandshake();
        Runtime.Time.Scale = 1f;
    }

    /// <summary>
    /// The climb prompt (trigger "tiltup"): the roll hint in the tilt scheme; on the first take-off
    /// in the arrows scheme, the game waits for the up arrow and the side arrows wait too.
    /// </summary>
    public void Check()
    {
        var role = MissionContext.Require(nameof(UIHandler)).Role;
        var store = Runtime.Store;
        if (setContol == ControlSchemes.Tilt)
        {
            if (role.Has(LevelNeeds.RollAndDiveTutorial) && store.GetInt(StoreKeys.isRoll) == 0)
            {
                ShowHideTutorial(tut_tiltLR, false, false);
                store.SetInt(StoreKeys.isRoll, 1);
            }
        }
        else if (setContol == ControlSchemes.Arrows)
        {
            bool waitForUp = role.Has(LevelNeeds.TakeOffTutorial) && store.GetInt(StoreKeys.BtnTutorial) == 0;
            if (waitForUp)
            {
                Arrow_TutorialBtn?.Show();
                BgTutorial?.Show();
                ToggleSchedule(TimedCalls.ResetTimeScale, 2f);
                Runtime.Time.Scale = 0f;
                store.SetInt(StoreKeys.BtnTutorial, 1);
                store.SetInt(StoreKeys.Up, 1);
            }
            SetPress(left, !waitForUp);
            SetPress(Right, !waitForUp);
            if (Down?.Get<Engine.Input.TouchButton>() is { } down) down.Pressure.Enabled = true;
        }
    }

    /// <summary>The dive prompt (trigger "downBtn"), once: the game waits for the down arrow.</summary>
    public void DownTutorial()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        var store = Runtime.Store;
        if (!mission.Role.Has(LevelNeeds.RollAndDiveTutorial) || store.GetInt(StoreKeys.down1) != 0) return;
        Arrow_TutorialBtndown?.Show();
        BgTutorial?.Show();
        Up?.Hide();
        Runtime.Time.Scale = 0f;
        store.SetInt(StoreKeys.down1, 1);
        store.SetInt(StoreKeys.dn, 1);
    }

    /// <summary>
    /// The throttle slider's hint goes; on the take-off level the up arrow comes while its climb
    /// prompt is still to come. Elsewhere the arrows stay as the level set them: the roll-and-dive
    /// level starts at full throttle and shows the down arrow alone.
    /// </summary>
    public void off_slider()
    {
        tut_speedUpSlider?.Hide();
        Tut_sliderBg?.Hide();
        bool climbPromptToCome = MissionContext.Current?.Role.Has(LevelNeeds.TakeOffTutorial) == true && Runtime.Store.GetInt(StoreKeys.BtnTutorial) == 0;
        if (climbPromptToCome) Up?.Show();
    }

    /// <summary>The throttle slider moved: the slow-down hint goes below half throttle, its hint goes once, and from 0.4 up the aircraft rolls.</summary>
    public void SpeedDownOff()
    {
        float value = speedSlider?.Get<Slider>()?.Value ?? 0f;
        if (value < 0.5f) speedDown?.Hide();
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.off_slider) == 1)
        {
            off_slider();
            store.SetInt(StoreKeys.off_slider, 0);
        }
        if (value >= 0.4f && GameManager.ins?.SelectedPlane.Get<RigidBody>() is { } body)
        {
            body.IsKinematic = false;
            ThrottleReleased = true;
        }
    }

    /// <summary>The throttle slider has released the aircraft in this mission.</summary>
    public bool ThrottleReleased { get; private set; }

    /// <summary>
    /// The hold-the-device hint for two seconds, then the tilt-up tutorial. A second call while the
    /// hint is up keeps the first one's timing (it must not cancel it, or the hint would stay).
    /// </summary>
    public void delay_holdon()
    {
        hold_device_panal?.Show();
        if (!IsPending(TimedCalls.delay_holdoff)) Schedule(TimedCalls.delay_holdoff, HoldDeviceSeconds);
    }

    public void delay_holdoff()
    {
        hold_device_panal?.Hide();
        if (!IsPending(TimedCalls.TiltupDevice)) Schedule(TimedCalls.TiltupDevice, HoldDeviceSeconds);
    }

    public void TiltupDevice() => ShowHideTutorial(tut_tiltUp, true, true);

    /// <summary>Shows a tutorial: frozen (time scale 0) until something lets the game run, or for three seconds.</summary>
    public void ShowHideTutorial(SceneObject? tutorialSprite, bool applyConstraints, bool showMobileMesh)
    {
        tutorialCor?.Stop();
        tutorialCor = StartRoutine(TurorialCor(tutorialSprite, applyConstraints));
    }

    IEnumerator<Wait> TurorialCor(SceneObject? tutorialSprite, bool applyConstraints)
    {
        tutorialSprite?.Show();
        if (applyConstraints)
        {
            Runtime.Time.Scale = 0f;
            yield return Wait.Seconds(FrozenTutorialSettle);
        }
        else yield return Wait.Seconds(TutorialSeconds);
        Runtime.Time.Scale = 1f;
    }

    public void ResetTimeScale() => Runtime.Time.Scale = 1f;
}
