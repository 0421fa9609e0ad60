using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>Racing mode's flow and race HUD: its twenty race records, the race clock and the boost widgets of the racing scene.</summary>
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

    /// <summary>Taken again before the first frame, whatever held it.</summary>
    protected override void OnStart() => ins = this;
}
