using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Menu;

// The daily rewards' scene references, set by the scene builder.
public sealed partial class MainMenuUIHandler
{
    // ---- daily bonus ----

    /// <summary>Opens the bonus panel; clickable exactly while the day's bonus is unclaimed.</summary>
    public Button? dailyBonusButton;
    public SceneObject? dailyBonusPanel;
    /// <summary>One button per day (0–14), each with an animation controller that makes the day on offer pulse.</summary>
    public Button[] dailyRewardDays = Array.Empty<Button>();
    public SceneObject[] claimNowText = Array.Empty<SceneObject>();
    public SceneObject[] DailyrewardGlow = Array.Empty<SceneObject>();
    /// <summary>The claimed-reward pop-up, with its three icons (coins, Dinero, spins) and its amount.</summary>
    public SceneObject? dailyRewardSubPanel;
    public SceneObject[] DailyRewardImages = Array.Empty<SceneObject>();
    public Label? dailyRewardAmountText;

    // ---- daily gift and free gift ----

    /// <summary>The daily gift's pop-up, its text and its three icons (coins, Dinero, spin).</summary>
    public SceneObject? claim;
    public Label? claimText;
    public SceneObject[] DailyGift = Array.Empty<SceneObject>();
    public SceneObject? freeGift;

    // ---- videos ----

    /// <summary>The menu's waiting panel while a video is fetched.</summary>
    public SceneObject? loadingAD;

    // ---- share ----

    /// <summary>The waiting time between two shares, in seconds.</summary>
    public float RewardAfter_inSeconds;
    public bool isSharable, isFirstTime;
}
