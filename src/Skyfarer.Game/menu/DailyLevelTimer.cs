using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The timed free spin: a button that grants one spin, then waits <see cref="_waitTime"/>
/// milliseconds before it can again. A spin that falls due while the button is on screen is
/// granted at once and the next wait begins; one that fell due while it was not waits for a press.
/// The start of the wait is kept in the store as a tick count.
/// </summary>
public sealed class DailyLevelTimer : Component
{
    /// <summary>The wait used when the scene gives none: a wait of nothing would grant a spin every frame.</summary>
    public const float DefaultWaitMs = 4 * 60 * 60 * 1000f;

    public static DailyLevelTimer? ins { get => ClassWide.Get<DailyLevelTimer>(); set => ClassWide.Set(value); }

    /// <summary>The wait, in milliseconds.</summary>
    public float _waitTime = DefaultWaitMs;
    public Button? _dailyLevelBtn;
    public Image? _dailyLevelBtnImg;
    public Label? _activeBtnTxt, _inactiveBtnTxt;
    public string? _activeBtnSprite, _inactiveBtnSprite;
    /// <summary>The start of the current wait, in ticks of the local clock.</summary>
    public ulong _lastDailyLevelPlayedTime;
    public string _dailyLevelBtnString = "";
    int shownSeconds = -1;
    string shownText = "";
    /// <summary>The time text the inactive button's label was last given.</summary>
    string? labelShows;

    ulong NowTicks => (ulong)Runtime.Platform.Clock.Now.Ticks;

    float Wait => _waitTime > 0f ? _waitTime : DefaultWaitMs;

    protected override void OnCreate()
    {
        var store = Runtime.Store;
        if (!store.HasKey(StoreKeys.LastDailyLevelPlayd)) store.SetString(StoreKeys.LastDailyLevelPlayd, StoreDateTimes.WriteTicks(Runtime.Platform.Clock.Now));
        if (_waitTime <= 0f) Log.Warning($"the free spin's wait of {_waitTime} ms would pay a spin every frame; {DefaultWaitMs} ms is used");
    }

    protected override void OnStart()
    {
        ins = this;
        var text = Runtime.Store.GetString(StoreKeys.LastDailyLevelPlayd);
        // A stamp that cannot be read makes the spin ready; taking it writes a good stamp.
        _lastDailyLevelPlayedTime = StoreDateTimes.TryReadTicks(text, out var stamp) ? (ulong)stamp.Ticks : 0;
        UpdateBtnStyle(IsDailyLevelReady(ref _dailyLevelBtnString));
    }

    /// <summary>
    /// True once the wait is over; otherwise <paramref name="timeString"/> gets the time left as
    /// hours:minutes:seconds (5 hours, 7 minutes and 3 seconds read 5:07:3). A stamp later than the
    /// clock (the clock was put back) is not yet ready: the wait starts again from now.
    /// </summary>
    public bool IsDailyLevelReady(ref string timeString)
    {
        ulong now = NowTicks;
        if (now < _lastDailyLevelPlayedTime) Restamp(now);
        double elapsedMs = (now - _lastDailyLevelPlayedTime) / 10000.0;
        double remaining = (Wait - elapsedMs) / 1000.0;
        timeString = "";
        if (remaining < 0) return true;
        int s = (int)remaining;
        // Asked every frame, but the text changes once a second: it is made only when it does.
        if (s != shownSeconds)
        {
            int hours = s / 3600;
            int r = (int)(remaining - hours * 3600);
            shownSeconds = s;
            shownText = string.Create(CultureInfo.InvariantCulture, $"{hours}:{r / 60:D2}:{r % 60}");
        }
        timeString = shownText;
        return false;
    }

    protected override void OnFrame()
    {
        if (_dailyLevelBtn is not { Interactable: false }) return;
        if (IsDailyLevelReady(ref _dailyLevelBtnString)) DailyLevelBtnClick();
        else if (_inactiveBtnTxt is not null && !ReferenceEquals(labelShows, _dailyLevelBtnString))
        {
            labelShows = _dailyLevelBtnString;
            _inactiveBtnTxt.Text = "REMAINING TIME " + _dailyLevelBtnString;
        }
    }

    /// <summary>Grants the spin and starts the next wait.</summary>
    public void DailyLevelBtnClick()
    {
        Restamp(NowTicks);
        UpdateBtnStyle(false);
        UIManager.Instance?.oneSpin();
    }

    void Restamp(ulong ticks)
    {
        _lastDailyLevelPlayedTime = ticks;
        var store = Runtime.Store;
        store.SetString(StoreKeys.LastDailyLevelPlayd, StoreDateTimes.WriteTicks(new DateTime((long)ticks, DateTimeKind.Local)));
        store.Flush();
    }

    public void UpdateBtnStyle(bool isActive)
    {
        if (_dailyLevelBtn is not null) _dailyLevelBtn.Interactable = isActive;
        _activeBtnTxt?.Owner.Active = isActive;
        _inactiveBtnTxt?.Owner.Active = !isActive;
        _dailyLevelBtnImg?.Sprite = isActive ? _activeBtnSprite : _inactiveBtnSprite;
    }

    /// <summary>Makes the spin ready now; the wait itself stays as it is.</summary>
    public void resetValue()
    {
        Restamp(NowTicks - Math.Min(NowTicks, (ulong)(Wait * 10000.0) + 1));
        UpdateBtnStyle(true);
    }
}
