using Skyfarer.Engine;

namespace Skyfarer.Game.Services;

/// <summary>
/// The waiting panel while a video is fetched: it stands for <see cref="remainingTime"/> seconds
/// of real time (a paused mission still counts down), and when it goes, for any reason, the
/// video is shown if it came in time, or the player is told there is none.
/// </summary>
public sealed class LoadingAD : Component
{
    /// <summary>How long the panel waits, in seconds.</summary>
    public const float Wait = 5f;

    public float remainingTime = Wait;
    public bool isAdShown;

    protected override void OnEnable()
    {
        remainingTime = Wait;
        isAdShown = false;
    }

    protected override void OnFrame()
    {
        remainingTime -= Time.UnscaledDelta;
        if (remainingTime < 0f) Owner.Hide();
    }

    protected override void OnDisable()
    {
        // A scene being unloaded takes its panels down too; only a panel that went in its own scene asks.
        if (isAdShown || !Owner.IsAlive) return;
        isAdShown = true;
        AdsManager.Instance?.ShowLoadedRewardedVideo();
    }
}
