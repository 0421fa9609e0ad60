using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Hud;

// The held boost: while its button is held the engine runs at three times its power, the gauge
// drains by the frame time and the camera shakes; a "perfect" banner shows as the reserve passes 70%.
public sealed partial class UIHandler
{
    /// <summary>The engine power a boost multiplies (up to this) and the power a reset restores.</summary>
    public const float BoostablePower = 50f, NormalPower = 25f;
    public const float BoostFactor = 3f;
    /// <summary>The reserve window, after a frame's drain, that shows the "perfect" banner.</summary>
    public const float PerfectFrom = 0.70f, PerfectTo = 0.71f;
    /// <summary>The gauge follows the drained reserve by this fraction per second of frame time.</summary>
    const float GaugeFollowRate = 20f;

    /// <summary>The banner's texts, one drawn at random.</summary>
    public static readonly string[] PerfectTexts = { "PERFECT BOOST", "RACE IS ON", "PERFECT FLY", "NICE FLY" };

    /// <summary>A boost is being held.</summary>
    public bool raceBoost;

    /// <summary>The boost button was switched off by an empty reserve (and comes back once a pick-up refills it).</summary>
    bool boostRanDry;

    /// <summary>The boost button pressed (true) or let go (false).</summary>
    public void ApplyNOS(bool isPress)
    {
        if (isPress)
        {
            raceBoost = true;
            NosPress();
            SetInteractable(boosterButton, false);
        }
        else
        {
            raceBoost = false;
            ResetSpeed();
            SetInteractable(boosterButton, true);
        }
    }

    /// <summary>One frame of boost: the engine power tripled once, the reserve drained by the frame time, the camera shaking.</summary>
    public void NosPress()
    {
        var plane = AeroplaneController.ins;
        if (plane is not null && plane.m_MaxEnginePower <= BoostablePower)
        {
            plane.m_MaxEnginePower *= BoostFactor;
            Trigger(nosInner, "inner");
            Trigger(nosOuter, "moveout");
            perfectFlyActive?.Hide();
            nosText?.Hide();
        }
        var gauge = boostFillUp?.Get<Image>();
        float reserve = gauge?.FillAmount ?? 0f;
        float dt = Runtime.Time.Delta;
        boostAmount = reserve - dt;
        if (boostAmount >= 0f && boostPercentage is { } percentage) percentage.Text = Percent(boostAmount);
        SetCameraEffects(true);
        if (gauge is not null)
        {
            gauge.FillAmount = MathF.Min(1f, reserve + (boostAmount - reserve) * Math.Clamp(GaugeFollowRate * dt, 0f, 1f));
            reserve = gauge.FillAmount;
        }
        if (boostAmount >= PerfectFrom && boostAmount <= PerfectTo)
        {
            perfectFlyActive?.Show();
            isPerfectFly = true;
            RandomTexts();
        }
        if (reserve <= 0f)
        {
            SetInteractable(nosButton?.Owner, false);
            boostRanDry = true;
            nosBtnActive?.Hide();
            ResetSpeed();
        }
    }

    /// <summary>The boost ends: normal engine power, the camera steady, the gauge's animations back.</summary>
    public void ResetSpeed()
    {
        raceBoost = false;
        if (AeroplaneController.ins is { } plane) plane.m_MaxEnginePower = NormalPower;
        isPerfectFly = false;
        SetCameraEffects(false);
        if (Animator(nosInner) is { } inner)
        {
            inner.SetTrigger("innerback");
            inner.SetBool("isinner", true);
        }
        if (Animator(nosOuter) is { } outer)
        {
            outer.SetTrigger("moveoutInner");
            outer.SetBool("ismoveout", true);
        }
    }

    /// <summary>One of the banner's texts, drawn at random, while a "perfect" text is due.</summary>
    public void RandomTexts()
    {
        if (!isPerfectFly) return;
        if (perfectFlyText is { } text) text.Text = PerfectTexts[Runtime.Random.Next(PerfectTexts.Length)];
        isPerfectFly = false;
    }

    /// <summary>
    /// An empty reserve switches the boost button off; once a pick-up has refilled the gauge it
    /// works again, or the boost pick-ups of the rest of the mission would be worth nothing.
    /// </summary>
    void KeepBoostButtonWithReserve()
    {
        if (!boostRanDry || boostFillUp?.Get<Image>() is not { FillAmount: > 0f }) return;
        boostRanDry = false;
        SetInteractable(nosButton?.Owner, true);
    }

    // The gauge's text changes every frame of a boost: each percentage is made once and kept.
    readonly NumberText percentText = new("%", 100);

    /// <summary>The reserve's percentage text: whole percent, rounded half away from zero, and "%".</summary>
    public string Percent(float reserve) => percentText.For((int)MathF.Round(reserve * 100f, MidpointRounding.AwayFromZero));

    void SetCameraEffects(bool on)
    {
        if (MainCamera is not { } camera) return;
        if (camera.Get<Behaviours.CameraShake>() is { } shake) shake.Enabled = on;
        if (camera.Get<Behaviours.MotionBlur>() is { } blur) blur.Enabled = on;
    }

    static void SetInteractable(SceneObject? button, bool on)
    {
        if (button?.Get<Button>() is { } b) b.Interactable = on;
        else if (button?.Get<Selectable>() is { } s) s.Interactable = on;
    }

    static AnimationController? Animator(SceneObject? o) => o?.Get<AnimationController>();

    static void Trigger(SceneObject? o, string trigger) => Animator(o)?.SetTrigger(trigger);
}
