using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Menu;

// The garage: selecting an aircraft, its rating bars, unlocking it with coins and Dinero or a video, and going on.
public sealed partial class MainMenuUIHandler
{
    public const string NextLabel = "NEXT", UnlockLabel = "UNLOCK";
    /// <summary>The selection frame's alpha on the selected aircraft's button (any alpha of 1 or more draws it fully).</summary>
    public const int SelectedFrameAlpha = 150;

    /// <summary>The aircraft a video unlock was asked for, until the video pays it.</summary>
    sealed class VideoUnlock
    {
        public int? aircraft;
    }

    /// <summary>Selects an aircraft: its button scrolled into view and framed, its model in the hangar, the bars refilled.</summary>
    public void CheckCurrentProductStatus(int productId)
    {
        if ((uint)productId >= (uint)localInApp.Length) return;
        if (productId < allProductSelectionButtons.Length && allProductSelectionButtons[productId].Owner.Get<SpecificScrollValue>() is { } scroll)
            SetScrollRect(scroll.specificScrollValue);
        ResetSpecsSliders();
        updateSpecsNow = true;
        HighlightCurrentIapButton(currentBtnID, 0);
        if ((uint)currentBtnID < (uint)localInApp.Length) localInApp[currentBtnID].product?.Hide();
        currentBtnID = productId;
        localInApp[productId].product?.Show();
        HighlightCurrentIapButton(productId, SelectedFrameAlpha);
        SetAllProductStats();
        playBtn?.Show();
    }

    /// <summary>Sets the alpha of one aircraft button's selection frame (its image), keeping its colour.</summary>
    public void HighlightCurrentIapButton(int productId, int alphaValue)
    {
        if ((uint)productId < (uint)allProductSelectionButtons.Length && allProductSelectionButtons[productId].Owner.Get<Engine.UI.Image>() is { } frame)
            frame.Color = frame.Color.WithAlpha(alphaValue);
    }

    /// <summary>Aircraft 0 is always owned; the main button reads "NEXT" for an owned aircraft and "UNLOCK" for one still locked; every button shows its prices and padlock until bought.</summary>
    public void SetAllProductStats()
    {
        var store = Runtime.Store;
        store.SetInt(StoreKeys.Plane(0), 1);
        bool owned = store.GetInt(StoreKeys.Plane(currentBtnID)) == 1;
        if (iapLocal_buyOrNextBtnText is not null) iapLocal_buyOrNextBtnText.Text = owned ? NextLabel : UnlockLabel;
        if (owned) unlockWatchVideoBtn?.Hide(); else unlockWatchVideoBtn?.Show();
        unlock_icon?.Active = !owned;
        next_icon?.Active = owned;
        if (owned) iapLocal_buyOrNextBtn?.Clicked.ReplaceCodeListeners(Next);
        else
        {
            int asked = currentBtnID;
            iapLocal_buyOrNextBtn?.Clicked.ReplaceCodeListeners(() => UnlockPlane(asked));
        }
        if ((uint)currentBtnID < (uint)localInApp.Length && Mission.GameDefinitions.Current.Aircraft is { } fleet && currentBtnID < fleet.Count)
        {
            if (aircraftNameText is not null) aircraftNameText.Text = fleet[currentBtnID].Name;
            if (aircraftRoleText is not null) aircraftRoleText.Text = fleet[currentBtnID].Role.ToUpperInvariant();
        }
        ShowPrices();
    }

    /// <summary>Prices, coin and Dinero icons and padlock on every aircraft still locked; none on those owned.</summary>
    void ShowPrices()
    {
        var store = Runtime.Store;
        for (int i = 0; i < localInApp.Length; i++)
        {
            var a = localInApp[i];
            bool locked = store.GetInt(StoreKeys.Plane(i)) != 1;
            a.priceImage?.Active = locked;
            a.lockimage?.Active = locked;
            a.dineroPriceimage?.Active = locked;
            a.priceText?.Owner.Active = locked;
            a.dineroPriceText?.Owner.Active = locked;
            if (!locked) continue;
            if (a.priceText is not null) a.priceText.Text = Whole(a.price);
            if (a.dineroPriceText is not null) a.dineroPriceText.Text = Whole(a.dinero);
        }
    }

    /// <summary>Buys the aircraft with its coins and Dinero together; short of either, only the offer of more is shown.</summary>
    public void UnlockPlane(int productId)
    {
        if ((uint)productId >= (uint)localInApp.Length) return;
        unlockCounter = Runtime.Store.GetInt(StoreKeys.UnlockCounter);
        var a = localInApp[productId];
        if (PlayerData.TotalScore < a.price || PlayerData.TotalDinero < a.dinero)
        {
            offer_buyCoinsPanel?.Show();
            return;
        }
        PlayerData.AddScore(-a.price);
        PlayerData.AddDiner(-a.dinero);
        Grant(productId);
    }

    /// <summary>Asks for a video that unlocks the aircraft selected now.</summary>
    public void WatchVidUnlockPlane()
    {
        ClassWide.Values<VideoUnlock>().aircraft = currentBtnID;
        AskForVideo(() => isUnlockplanes = true);
    }

    /// <summary>
    /// A completed video unlocks the aircraft it was asked for (the selection may have moved on
    /// since), unless that one is owned already: then nothing is granted nor recorded. The prices
    /// and padlocks are refreshed either way.
    /// </summary>
    public void UnlockPlaneWatchVid()
    {
        var asked = ClassWide.Values<VideoUnlock>();
        int aircraft = asked.aircraft ?? currentBtnID;
        asked.aircraft = null;
        if ((uint)aircraft < (uint)localInApp.Length && Runtime.Store.GetInt(StoreKeys.Plane(aircraft)) != 1)
        {
            unlockCounter = Runtime.Store.GetInt(StoreKeys.UnlockCounter);
            UnlockPlaneWatchVideo(aircraft);
            AnalyticsManager.Instance?.BeaconClicks(MenuEvents.RewardedUnlockAirplane);
        }
        ShowPrices();
    }

    /// <summary>Unlocks an aircraft without payment.</summary>
    public void UnlockPlaneWatchVideo(int productId) => Grant(productId);

    /// <summary>The aircraft is owned for good: stored, shown, heard and counted.</summary>
    void Grant(int productId)
    {
        Runtime.Store.SetInt(StoreKeys.Plane(productId), 1);
        UpdateStats_once();
        SetAllProductStats();
        SFXHandler.ins?.PlayByName(SoundNames.Unlock);
        unlockCounter++;
        Runtime.Store.SetInt(StoreKeys.UnlockCounter, unlockCounter);
    }

    public void ResetSpecsSliders()
    {
        fillRatio = 0f;
        foreach (var bar in new[] { speedSlider, handlingSlider, weightSlider })
            if (bar is not null) bar.FillAmount = 0f;
    }

    /// <summary>The rating bars fill linearly towards the aircraft's ratings in half a second; the numbers show ten times the rating.</summary>
    public void UpdateSpecsSliders(int productID)
    {
        if ((uint)productID >= (uint)localInApp.Length) return;
        var a = localInApp[productID];
        float t = Math.Clamp(fillRatio, 0f, 1f);
        bool full = Fill(speedSlider, speedText, a.speed, t) & Fill(handlingSlider, handlingText, a.handling, t) & Fill(weightSlider, weightText, a.weight, t);
        if (full) updateSpecsNow = false;
    }

    static bool Fill(Engine.UI.Image? bar, Engine.UI.Label? text, float rating, float t)
    {
        float target = rating / 10f;
        if (text is not null) text.Text = (rating * 10f).ToString(CultureInfo.InvariantCulture);
        if (bar is null) return true;
        bar.FillAmount = float.Lerp(0f, target, t);
        return bar.FillAmount == target;
    }

    /// <summary>
    /// Confirms the aircraft: a level waiting for this aircraft (or a race, which the start rules
    /// then judge) starts at once; otherwise the modes open, with the first-run hints moved on.
    /// </summary>
    public void Next()
    {
        var store = Runtime.Store;
        PlayerData.PlayerID = currentBtnID;
        int dependency = PlayerData.LevelDependency;
        // A race level waits for an aircraft allowed to race; one barred from races goes to the modes.
        bool start = dependency == 1
            ? PlayerData.PlayerID == requiredPlaneID || isRacingLevel
            : dependency == 2 && !IsBarredFromRaces(PlayerData.PlayerID);
        if (start)
        {
            mainModeSelectionPanel?.Hide();
            garage_hangerParent?.Hide();
            garagePanal?.Hide();
            ClickSFX();
            StartLevel();
            return;
        }
        if (store.GetInt(StoreKeys.GarageTutorial) == 0)
        {
            GarageTutorial?.Hide();
            TopBarTutorial?.Show();
            ModeTutorial?.Show();
            store.SetInt(StoreKeys.GarageTutorial, 1);
        }
        mainModeSelectionPanel?.Show();
        garage_hangerParent?.Hide();
        garagePanal?.Hide();
        ClickSFX();
    }

    static bool IsBarredFromRaces(int aircraft) =>
        Mission.GameDefinitions.Current.Aircraft is var fleet && (uint)aircraft < (uint)fleet.Count && fleet[aircraft].Has(Mission.AircraftCapabilities.BarredFromRaces);

    /// <summary>
    /// At menu start: the garage selects the current level's aircraft (Easy, Hard, Simulation), and
    /// opens at once when a mission came back for a level that needs another aircraft.
    /// </summary>
    public void CheckLevelDependency()
    {
        var mode = GameModes.Active(Runtime.Store);
        if (mode is GameMode.Easy or GameMode.Hard or GameMode.Simulation && CurrentLevelRecord(mode.Value) is { } level)
        {
            requiredPlaneID = level.requiredPlaneIDRef;
            CheckCurrentProductStatus(requiredPlaneID);
        }
        else CheckCurrentProductStatus(currentBtnID);
        if (PlayerData.LevelDependency == 1)
        {
            menu_panel?.Hide();
            iap_gargePanel?.Show();
            garagePanal?.Show();
        }
    }

    /// <summary>The aircraft pop-ups: a pending requirement (2 for a race) is recorded and their pictures put away.</summary>
    public void SetPlaneDependency()
    {
        PlayerData.LevelDependency = isRacingLevel ? 2 : 1;
        if ((uint)currentBtnID < (uint)specificAirplanesImages.Length) specificAirplanesImages[currentBtnID].Hide();
        if ((uint)requiredPlaneID < (uint)requireAirplanesImages.Length) requireAirplanesImages[requiredPlaneID].Hide();
    }
}
