using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Menu;

// The waiting time between two shares.
public sealed partial class MainMenuUIHandler
{
    /// <summary>How often the share button's countdown is brought up to date while the menu runs.</summary>
    public const float ShareCheckPeriod = 1f;

    /// <summary>The share button is on offer again once less than this is left of the wait.</summary>
    public static readonly TimeSpan ShareReadyWithin = TimeSpan.FromSeconds(2);

    const string ShareCheckCall = "ShareCheck";

    void StartShareCheck()
    {
        RegisterCall(ShareCheckCall, () => CheckTotalTimeForShare(0));
        CheckTotalTimeForShare(0);
        ScheduleRepeating(ShareCheckCall, ShareCheckPeriod, ShareCheckPeriod);
    }

    /// <summary>
    /// With <paramref name="reset"/> non-zero the wait starts now; otherwise the share button is
    /// offered when the wait is over (or before the first share), and counts down while it is not.
    /// </summary>
    public void CheckTotalTimeForShare(int reset)
    {
        var store = Runtime.Store;
        var now = Now;
        if (reset != 0)
        {
            store.SetString(StoreKeys.shareTime, StoreDateTimes.Write(now));
            isSharable = false;
            CheckTotalTimeForShare(0);
            return;
        }
        // Never shared, or a time that cannot be read: the button is on offer, and the next share writes a good time.
        isFirstTime = !StoreDateTimes.TryRead(store.GetString(StoreKeys.shareTime), out var shared);
        var remaining = TimeSpan.FromSeconds(RewardAfter_inSeconds) - (now - shared);
        isSharable = isFirstTime || remaining < ShareReadyWithin;
        SetInteractable(menu_shareBtn, isSharable);
        if (isSharable) ShareLabel("SHARE");
        else ShareLabel(WaitText(remaining));
    }

    /// <summary>The time left as [days.]hh:mm:ss, whole seconds.</summary>
    public static string WaitText(TimeSpan remaining)
    {
        var whole = TimeSpan.FromSeconds(Math.Floor(remaining.TotalSeconds));
        return whole.Days > 0 ? whole.ToString(@"d\.hh\:mm\:ss") : whole.ToString(@"hh\:mm\:ss");
    }

    void ShareLabel(string text)
    {
        if (menu_shareBtn?.Owner.FindInChildren<Label>(includeInactive: true) is { } label) label.Text = text;
    }
}
