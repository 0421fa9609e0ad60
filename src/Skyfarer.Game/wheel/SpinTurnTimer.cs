using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// Counts down to the wheel's free turn, every <see cref="nextFreeTurn"/>, and offers it when due.
/// The start of the wait is written to the store whenever it changes.
/// </summary>
public sealed class SpinTurnTimer : Component
{
    public static readonly TimeSpan nextFreeTurn = TimeSpan.FromMinutes(30);

    public Label? timerText;
    public TimeSpan remainingTime;
    public DateTime timeStamp;

    DateTime Now => Runtime.Platform.Clock.Now;
    int shownSeconds = int.MinValue;

    protected override void OnEnable()
    {
        shownSeconds = int.MinValue;
        var store = Runtime.Store;
        if (!store.HasKey(StoreKeys.TIMER_KEY)) Stamp(Now);
        // Unreadable: the free turn is due at once, and the next stamp puts a good text back.
        else timeStamp = StoreDateTimes.TryRead(store.GetString(StoreKeys.TIMER_KEY), out var t) ? t : DateTime.MinValue;
    }

    protected override void OnFrame()
    {
        var now = Now;
        // A clock put back before the stamp would make the wait longer than a wait; it starts again instead.
        if (now < timeStamp) Stamp(now);
        remainingTime = nextFreeTurn - (now - timeStamp);
        // The text changes once a second, so it is made only when the whole seconds left change.
        int wholeSeconds = (int)remainingTime.TotalSeconds;
        if (timerText is not null && wholeSeconds != shownSeconds)
        {
            shownSeconds = wholeSeconds;
            timerText.Text = Text(remainingTime);
        }
        if (remainingTime <= TimeSpan.Zero) ActivateFreeSpin();
    }

    /// <summary>"Next Free Spin: 0:29:59": hours, minutes and seconds of the time left.</summary>
    public static string Text(TimeSpan remaining) =>
        string.Format(CultureInfo.InvariantCulture, "Next Free Spin: {0:D1}:{1:D2}:{2:D2}", remaining.Hours, remaining.Minutes, remaining.Seconds);

    /// <summary>The free turn is due: offered on the wheel, and the next wait starts now.</summary>
    public void ActivateFreeSpin()
    {
        Stamp(Now);
        UIManager.Instance?.ActivateFreeSpin();
        Owner.Hide();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused) Stamp(timeStamp);
    }

    void Stamp(DateTime at)
    {
        timeStamp = at;
        var store = Runtime.Store;
        store.SetString(StoreKeys.TIMER_KEY, StoreDateTimes.Write(at));
        store.Flush();
    }
}
