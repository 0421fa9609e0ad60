namespace Skyfarer.Game.Services;

/// <summary>How a rewarded video ended.</summary>
public enum VideoResult { Failed, Skipped, Finished }

/// <summary>
/// A service that plays rewarded videos by placement name. <see cref="AdsManager"/> asks it whether
/// a video is ready, has it show one, and hears how it ended.
/// </summary>
public interface IRewardedVideoService
{
    bool IsReady(string placement);

    /// <summary>Shows the placement's video; <see cref="Finished"/> reports how it ended.</summary>
    void Show(string placement);

    event Action<string, VideoResult>? Finished;
}

/// <summary>The local service of a game without video partners: no video is ever ready.</summary>
public sealed class NoVideoService : IRewardedVideoService
{
    public bool IsReady(string placement) => false;

    public void Show(string placement) => Finished?.Invoke(placement, VideoResult.Failed);

    public event Action<string, VideoResult>? Finished;
}
