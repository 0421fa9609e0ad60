using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>
/// Racing mode's flow and race HUD: its twenty race records, the race clock that loses the race
/// when it runs out, and the boost that drains every frame it is held; the next race and the
/// restart are the shared flow's (<see cref="ModeFlow"/>).
/// The racing scene's boost and shield widgets are the HUD's own, so the boost, shield and roll
/// operations here run <see cref="UIHandler"/>'s on them and keep this component's flags.
/// </summary>
public sealed class UIHandlerRM : ModeFlow<UIHandlerRM>
{
    public LevelDescriptions[] racingLevelDescriptions = Array.Empty<LevelDescriptions>();
    /// <summary>A boost is being held.</summary>
    public bool raceBoost;
    /// <summary>The race clock has stopped (it ran out).</summary>
    public bool stopTimer;
    /// <summary>A "perfect" text is due.</summary>
    public bool isPerfectFly;
    /// <summary>Boost reserve after this frame's drain.</summary>
    public float boostAmount;
    /// <summary>Run-time: the last race has been won.</summary>
    public bool allRacingLevelComplete;
    /// <summary>The race clock read-out.</summary>
    public Label? raceTime;
    public SceneObject? boosterButton;
    public Button? nosButton;
    public SceneObject? nosInner, nosOuter, perfectFlyActive, nosText, boostFillUp, nosBtnActive;
    public Label? perfectFlyText, boostPercentage;
    /// <summary>Shielded and normal look of each aircraft, indexed by aircraft index.</summary>
    public Material[] playerShieldsmaterials = Array.Empty<Material>(), playerResetmaterials = Array.Empty<Material>();
    public SceneObject? ElectroEffect;

    public override GameMode Mode => GameMode.Racing;
    public override LevelDescriptions[] Descriptions => racingLevelDescriptions;
    public override bool AllComplete { get => allRacingLevelComplete; set => allRacingLevelComplete = value; }

    /// <summary>Taken again before the first frame, whatever held it; the clock's texts for the longest race are made now.</summary>
    protected override void OnStart()
    {
        ins = this;
        float longest = 0f;
        foreach (var record in racingLevelDescriptions) longest = MathF.Max(longest, record.currentTimer);
        RaceClock.MakeUpTo(longest);
    }

    protected override void OnFrame() => UpdateStats();

    /// <summary>
    /// The race clock and the boost, every frame of a race. The clock shows its time, then counts
    /// down from the opponents' release; at zero the race is lost. It stops for good then, once
    /// the player is over the finish line (so a race won is not lost to the clock while the
    /// victory and the results are on show), and once the race is lost some other way.
    /// </summary>
    public void UpdateStats()
    {
        if (MissionContext.Current is not { Mode: GameMode.Racing } mission || UIHandler.ins is not { } hud) return;
        var record = racingLevelDescriptions[mission.LevelIndex];
        if (!stopTimer)
        {
            if (raceTime is not null) raceTime.Text = RaceClock.Text(record.currentTimer);
            if (Check_Complete.isplayer || mission.Outcome.IsDecided) stopTimer = true;
            else if (record.currentTimer > 0f && hud.raceStarted)
            {
                record.currentTimer -= Time.Delta;
                if (record.currentTimer <= 0f) LoseRace(hud);
            }
        }
        if (raceBoost) ApplyNOS(true);
        else if (PlayerController.ins is not { isBoosted: true }) ApplyNOS(false);
    }

    void LoseRace(UIHandler hud)
    {
        hud.levelResultUpdated = true;
        hud.OnFail.Invoke();
        hud.x_cautionTextObj?.Hide();
        hud.x_lostRaceTextObj?.Show();
        PlayerController.ins?.LevelCompleteTasks();
        stopTimer = true;
    }

    // ---- boost, shield and roll: the HUD's operations on the same widgets ----

    /// <summary>The boost held (one drain step) or let go.</summary>
    public void ApplyNOS(bool isPress)
    {
        raceBoost = isPress;
        if (UIHandler.ins is not { } hud) return;
        hud.ApplyNOS(isPress);
        Follow(hud);
    }

    public void NosPress()
    {
        if (UIHandler.ins is not { } hud) return;
        hud.NosPress();
        Follow(hud);
    }

    public void ResetSpeed()
    {
        raceBoost = false;
        if (UIHandler.ins is not { } hud) return;
        hud.ResetSpeed();
        Follow(hud);
    }

    public void RandomTexts()
    {
        if (UIHandler.ins is not { } hud) return;
        hud.isPerfectFly = isPerfectFly;
        hud.RandomTexts();
        isPerfectFly = hud.isPerfectFly;
    }

    public void ApplyShieldEffect(bool isActive) => UIHandler.ins?.ApplyShieldEffect(isActive);
    public void ResetShieldEffect() => UIHandler.ins?.ResetShieldEffect();
    public void BarrelRolling() => UIHandler.ins?.BarrelRolling();

    /// <summary>The reserve and the banner flag as the HUD's step left them; a boost the HUD has ended (its reserve ran dry) is held no longer.</summary>
    void Follow(UIHandler hud)
    {
        boostAmount = hud.boostAmount;
        isPerfectFly = hud.isPerfectFly;
        if (!hud.raceBoost) raceBoost = false;
    }
}
