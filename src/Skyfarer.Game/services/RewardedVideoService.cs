namespace Skyfarer.Game.Services;

/// <summary>How a rewarded video ended: only <see cref="Finished"/> earns the reward.</summary>
public enum VideoResult { Failed, Skipped, Finished }

/// <summary>
/// A service that plays rewarded videos by placement name. <see cref="AdsManager"/> asks it whether
/// a video is ready, has it fetch one when not, has it show one, and hears how it ended.
/// </summary>
public interface IRewardedVideoService
{
    bool IsReady(string placement);

    /// <summary>Shows the placement's video; <see cref="Finished"/> reports how it ended.</summary>
    void Show(string placement);

    event Action<string, VideoResult>? Finished;

    /// <summary>A video covers the game: keys must not act on what lies under it.</summary>
    bool IsShowing => false;

    /// <summary>Starts fetching a video for the placement; a service with nothing to fetch does nothing.</summary>
    void Load(string placement) { }

    /// <summary>Starts the service for the game <paramref name="gameId"/>, with test videos when asked; once per run.</summary>
    void Initialise(string gameId, bool testMode) { }
}

/// <summary>A service with no video ever ready, for tests and for runs that must not show one.</summary>
public sealed class NoVideoService : IRewardedVideoService
{
    public bool IsReady(string placement) => false;

    public void Show(string placement) => Finished?.Invoke(placement, VideoResult.Failed);

    public event Action<string, VideoResult>? Finished;
}
