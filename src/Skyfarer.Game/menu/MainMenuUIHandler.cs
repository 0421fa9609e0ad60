using Skyfarer.Engine;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The menu scene's controller: every panel of the menu is its business. This file holds the
/// class-wide values, the reward-request flags and the lifecycle with the start-up sequence; the
/// class is split by subject: the scene references (<c>.References.cs</c>), the currency labels
/// and their counters (<c>.Counters.cs</c>), navigation, settings, share and quit
/// (<c>.Navigation.cs</c>), the modes (<c>.Modes.cs</c>), the level lists (<c>.Levels.cs</c>),
/// starting a level (<c>.StartLevel.cs</c>) and the garage (<c>.Garage.cs</c>). The daily
/// rewards hook into the start-up through <see cref="PrepareDailyBonus"/>.
/// </summary>
public sealed partial class MainMenuUIHandler : Component
{
    /// <summary>The menu scene's instance: taken when created if unset (or left over from an earlier scene).</summary>
    public static MainMenuUIHandler? ins { get => ClassWide.Get<MainMenuUIHandler>(); set => ClassWide.Set(value); }

    /// <summary>Free coins.</summary>
    public static bool isfreecash { get => Flags.isfreecash; set => Flags.isfreecash = value; }
    /// <summary>A free spin of the wheel.</summary>
    public static bool isspin { get => Flags.isspin; set => Flags.isspin = value; }
    /// <summary>The daily bonus doubled.</summary>
    public static bool isdoubleReward { get => Flags.isdoubleReward; set => Flags.isdoubleReward = value; }
    /// <summary>The random daily gift.</summary>
    public static bool isdailyGift { get => Flags.isdailyGift; set => Flags.isdailyGift = value; }
    /// <summary>Free Dinero.</summary>
    public static bool isFreedinero { get => Flags.isFreedinero; set => Flags.isFreedinero = value; }
    /// <summary>The free gift.</summary>
    public static bool isfreeGift { get => Flags.isfreeGift; set => Flags.isfreeGift = value; }
    /// <summary>The aircraft asked for in the garage unlocked.</summary>
    public static bool isUnlockplanes { get => Flags.isUnlockplanes; set => Flags.isUnlockplanes = value; }
    /// <summary>Hard mode unlocked.</summary>
    public static bool ishard { get => Flags.ishard; set => Flags.ishard = value; }
    /// <summary>Simulation mode unlocked.</summary>
    public static bool isSim { get => Flags.isSim; set => Flags.isSim = value; }
    /// <summary>Racing mode unlocked.</summary>
    public static bool israce { get => Flags.israce; set => Flags.israce = value; }

    /// <summary>The aircraft selected in the garage; 0 at the start of each run, kept across scenes.</summary>
    public static int currentBtnID { get => Values.currentBtnID; set => Values.currentBtnID = value; }

    /// <summary>Clears every reward request (at menu start, and when no video can be shown).</summary>
    public static void ClearRewardFlags()
    {
        var f = Flags;
        f.isfreecash = f.isspin = f.isdoubleReward = f.isdailyGift = f.isFreedinero = false;
        f.isfreeGift = f.isUnlockplanes = f.ishard = f.isSim = f.israce = false;
    }

    sealed class RewardFlags
    {
        public bool isfreecash, isspin, isdoubleReward, isdailyGift, isFreedinero, isfreeGift, isUnlockplanes, ishard, isSim, israce;
    }

    sealed class RunValues
    {
        public int currentBtnID;
    }

    static RewardFlags Flags => ClassWide.Values<RewardFlags>();
    static RunValues Values => ClassWide.Values<RunValues>();

    protected override void OnCreate()
    {
        ClassWide.Claim(this);
        RegisterCall(TimedCalls.AddTypeWriter, AddTypeWriter);
    }

    /// <summary>
    /// The start-up sequence, once every part of the scene exists: the flags cleared, the version,
    /// the next level preselected, the panels, the level lists and mode locks, the control scheme,
    /// the garage and the counters, and the garage opened for a level that needs another aircraft.
    /// </summary>
    protected override void OnSceneReady()
    {
        ClearRewardFlags();
        if (versionText is not null) versionText.Text = "VERSION: " + AppVersion.Text;
        AnalyticsManager.Instance?.BeaconClicks(MenuEvents.UserCount);
        AdvanceCurrentLevels(Runtime.Store);
        if (Runtime.Store.GetInt(StoreKeys.menu) == 1) menu_panel?.Show();
        else welcomePanel?.Show();
        PrepareDailyBonus();
        SetLevelSelectionRef();
        ModesUnlockingCheck();
        ShowControlScheme();
        SetAllProductStats();
        UpdateStats_once();
        allProductSelectionButtons = iap_buttonsContainer?.FindAllInChildren<Engine.UI.Button>(includeInactive: true).ToArray() ?? allProductSelectionButtons;
        CheckLevelDependency();
    }

    /// <summary>The daily bonus at menu start: the day check and the bonus button (the daily rewards' own file).</summary>
    partial void PrepareDailyBonus();

    /// <summary>
    /// A player back from completing the current level finds the next one selected: each mode whose
    /// flag is set moves its current level on while it is behind the highest unlocked one and that
    /// one is below the mode's cap (Racing's is 10).
    /// </summary>
    static void AdvanceCurrentLevels(Engine.Storage.IKeyValueStore store)
    {
        foreach (var mode in GameModes.ReadingOrder)
        {
            if (!GameModes.IsOn(store, mode)) continue;
            int current = store.GetInt(GameModes.CurrentLevelKey(mode)), highest = store.GetInt(GameModes.HighestLevelKey(mode));
            if (current < highest && highest < AdvanceCap(mode)) store.SetInt(GameModes.CurrentLevelKey(mode), current + 1);
        }
    }

    static int AdvanceCap(GameMode mode) => mode == GameMode.Racing ? 10 : GameModes.LevelCount(mode);

    protected override void OnFrame()
    {
        if (updateSpecsNow) UpdateSpecsSliders(currentBtnID);
        fillRatio += 2f * Time.Delta;
    }

    protected override void OnLateFrame() => LerpScopOverLevels();

    /// <summary>Leaving the menu drops a pending aircraft requirement.</summary>
    protected override void OnDisable() => Runtime.Store.SetInt(StoreKeys.LevelDependency, 0);
}
