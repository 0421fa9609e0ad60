using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// The wheel's controller: the spin tickets, the turn buttons and what a turn pays. Ticket grants
/// from the rest of the game (<c>UIManager.Grants.cs</c>) work whether or not the wheel screen
/// has been opened. Tickets are written to the store the moment they change.
/// </summary>
public sealed partial class UIManager : Component
{
    /// <summary>The wheel's controller: the live one, else the one in the loaded scenes (shown or not).</summary>
    public static UIManager? Instance => Live ?? Runtime.Current?.FindFirst<UIManager>(includeInactive: true);

    /// <summary>The wheel's controller while its screen has started.</summary>
    public static UIManager? Live => ClassWide.Live<UIManager>();

    int _spins = 1;
    bool spinsLoaded;
    int _coins;
    int _dinero;

    public TurnType spinTurnType;
    public Button? spinBtnFree, spinBtnPaid;
    public SpinTurnTimer? spinTimer;
    public Label? spinsText;
    /// <summary>The floating "+N" label and its object.</summary>
    public Label? animTextCost;
    public SceneObject? _animCost;
    public SceneObject? userRewardPanal, coinIcon, dineroIcon, freeSpinIcon, RetryIcon;
    public Label? rewardText;
    public Button? BackBtn, watchVidBtn;
    /// <summary>Shown when a paid turn is asked for without a ticket.</summary>
    public SceneObject? outOfSpinsPanel;
    /// <summary>The wheel screen's own waiting panel and no-video notice.</summary>
    public SceneObject? SpinAdBreak, Spin_rewardedAdUnavailable;
    public Image[] borderSpriteRend = Array.Empty<Image>(), arrowSpriteRend = Array.Empty<Image>();

    /// <summary>Spin tickets owned; setting them writes and flushes the store and the label.</summary>
    public int Spins
    {
        get
        {
            LoadSpins();
            return _spins;
        }
        set
        {
            _spins = value;
            spinsLoaded = true;
            var store = Runtime.Store;
            store.SetInt(StoreKeys.SPIN_COUNT, value);
            store.Flush();
            ShowSpins();
        }
    }

    /// <summary>The wheel's own coin counter: it only decides whether a paid turn is possible.</summary>
    public int Coins => _coins;

    /// <summary>Dinero won on this visit.</summary>
    public int dine => _dinero;

    protected override void OnCreate() => ClassWide.Claim(this);

    protected override void OnStart()
    {
        LoadSpins();
        ShowSpins();
        _coins = Runtime.Store.GetInt(StoreKeys.COINS_COUNT, StoreKeys.CoinsCountDefault);
        var config = Config.Instance;
        spinTurnType = config is { freeTurn: true, paidTurn: true } ? TurnType.Both : config is { paidTurn: true } ? TurnType.PaidOnly : TurnType.FreeOnly;
        UpdateUI();
        bool paid = spinTurnType != TurnType.FreeOnly;
        spinBtnPaid?.Owner.Active = paid;
        spinBtnFree?.Owner.Active = spinTurnType == TurnType.FreeOnly;
        spinTimer?.Owner.Active = spinTurnType == TurnType.Both;
        spinBtnPaid?.Clicked.ReplaceCodeListeners(OnClickPaidSpin);
    }

    /// <summary>
    /// The stored tickets, read once; a grant before the screen starts reads them first, so it
    /// never overwrites them. A count below zero (a damaged save) counts as none, and the save
    /// keeps it until the tickets next change.
    /// </summary>
    void LoadSpins()
    {
        if (spinsLoaded) return;
        _spins = Runtime.Store.GetInt(StoreKeys.SPIN_COUNT, _spins);
        if (_spins < 0)
        {
            Log.Warning($"the stored spin tickets {_spins} are below zero; the wheel counts none");
            _spins = 0;
        }
        spinsLoaded = true;
    }

    void ShowSpins()
    {
        if (spinsText is not null) spinsText.Text = string.Format(CultureInfo.InvariantCulture, "Spins {0}", _spins);
    }

    /// <summary>A turn with a ticket; without one, the out-of-spins panel offers a way to get one.</summary>
    public void OnClickPaidSpin()
    {
        ClickSFX();
        if (Spins <= 0)
        {
            outOfSpinsPanel?.Show();
            return;
        }
        UpdateSpin(-1);
        SetInteractable(false, spinBtnPaid, BackBtn, watchVidBtn);
        MainMenuUIHandler.ins?.TopBar?.Hide();
        BeginTurn();
    }

    /// <summary>The timed free turn: no ticket is used.</summary>
    public void OnClickFreeSpin()
    {
        SetInteractable(false, spinBtnFree, BackBtn, watchVidBtn);
        BeginTurn();
    }

    void BeginTurn()
    {
        userRewardPanal?.Hide();
        _animCost?.Hide();
        SpinScroller.Instance?.StartSpin();
    }

    /// <summary>The free-turn timer ran out: the free turn is offered in place of the paid one.</summary>
    public void ActivateFreeSpin()
    {
        if (spinBtnFree is not null)
        {
            spinBtnFree.Owner.Show();
            spinBtnFree.Interactable = true;
        }
        spinBtnPaid?.Owner.Hide();
    }

    /// <summary>The win animation is over: the buttons come back as the turn type has them, and the currency bar with the new totals.</summary>
    public void SpinCompleted()
    {
        bool possible = IsPaidTurnPossible();
        switch (spinTurnType)
        {
            case TurnType.PaidOnly:
                if (spinBtnPaid is not null) spinBtnPaid.Interactable = possible;
                break;
            case TurnType.Both:
                spinBtnFree?.Owner.Hide();
                if (spinBtnPaid is not null)
                {
                    spinBtnPaid.Owner.Show();
                    spinBtnPaid.Interactable = possible;
                }
                spinTimer?.Owner.Show();
                break;
            default:
                if (spinBtnFree is not null) spinBtnFree.Interactable = true;
                break;
        }
        SetInteractable(true, BackBtn, watchVidBtn);
        // Shown again after every kind of turn: the bar is where the player sees the prize land.
        MainMenuUIHandler.ins?.TopBar?.Show();
        SpinScroller.Instance?.particleAnim?.Hide();
    }

    public bool IsPaidTurnPossible() => _coins >= (Config.Instance?.spinTurnCost ?? 0);

    public void ClickSFX() => SFXHandler.ins?.PlayByName(SoundNames.Click);

    /// <summary>Puts theme <paramref name="themeID"/> on the border and arrow.</summary>
    public void OnThemeChanged(int themeID)
    {
        if (Config.Instance is not { } config) return;
        config.selectedTheme = themeID;
        UpdateUI();
    }

    void UpdateUI()
    {
        if (Config.Instance?.CurrentTheme is not { } theme) return;
        foreach (var border in borderSpriteRend) (border.Sprite, border.Color) = (theme.borderSprite, theme.borderColour);
        foreach (var arrow in arrowSpriteRend) (arrow.Sprite, arrow.Color) = (theme.arrowSprite, theme.arrowColour);
    }

    static void SetInteractable(bool on, params Button?[] buttons)
    {
        foreach (var b in buttons) if (b is not null) b.Interactable = on;
    }
}
