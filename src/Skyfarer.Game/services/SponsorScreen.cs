using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Services;

/// <summary>What the sponsor screen reports about itself, besides how a showing ended.</summary>
public enum SponsorReport { Loaded, FailedToLoad, Opened, Earned, Skipped, Failed, Closed }

/// <summary>
/// The game's own rewarded video: a full-window sponsor card, drawn by the game, that counts
/// down <see cref="Duration"/> seconds of real time and can be skipped. Watched to the end it
/// earns the reward. After each showing it fetches the next card, which takes
/// <see cref="LoadSeconds"/>, as a video from a network would; with <see cref="Available"/> off it
/// has nothing to show, like a service with no video to hand. It lives on an object that
/// survives scene loads, so the menu and the missions share it.
/// </summary>
public sealed class SponsorScreen : Component, IRewardedVideoService
{
    public const float Duration = 5f, LoadSeconds = 0.5f;

    /// <summary>The full-window card, hidden until shown.</summary>
    public SceneObject? card;
    /// <summary>Says how long until the reward.</summary>
    public Label? countdownText;
    /// <summary>Fills as the card runs.</summary>
    public Image? progressBar;
    public Button? skipButton;

    /// <summary>Off: no card is ever ready and fetching one fails.</summary>
    public bool Available { get; set; } = true;

    enum State { Empty, Loading, Ready, Showing }

    State state = State.Ready;
    float left;
    string placement = "";

    public event Action<string, VideoResult>? Finished;

    /// <summary>Every report, as it happens.</summary>
    public event Action<SponsorReport>? Reported;

    /// <summary>A card is on screen.</summary>
    public bool IsShowing => state == State.Showing;

    protected override void OnCreate()
    {
        skipButton?.Clicked.BindScene(Skip);
        SurviveSceneLoadsAtFrameEnd();
    }

    public bool IsReady(string placement) => Available && state == State.Ready;

    public void Initialise(string gameId, bool testMode) => Log.Info($"sponsor screen: serving {gameId}{(testMode ? " (test cards)" : "")}");

    public void Load(string placement)
    {
        if (state != State.Empty) return;
        if (!Available)
        {
            Report(SponsorReport.FailedToLoad);
            return;
        }
        state = State.Loading;
        left = LoadSeconds;
    }

    public void Show(string placement)
    {
        if (!IsReady(placement))
        {
            Report(SponsorReport.Failed);
            Finished?.Invoke(placement, VideoResult.Failed);
            return;
        }
        this.placement = placement;
        state = State.Showing;
        left = Duration;
        Draw();
        card?.Show();
        Report(SponsorReport.Opened);
    }

    /// <summary>The skip button: the card closes and earns nothing.</summary>
    public void Skip()
    {
        if (state == State.Showing) End(VideoResult.Skipped);
    }

    protected override void OnFrame()
    {
        if (state is not (State.Loading or State.Showing)) return;
        left -= Time.UnscaledDelta;
        if (state == State.Loading)
        {
            if (left > 0f) return;
            state = State.Ready;
            Report(SponsorReport.Loaded);
            return;
        }
        if (left > 0f) Draw();
        else End(VideoResult.Finished);
    }

    void Draw()
    {
        int seconds = (int)MathF.Ceiling(MathF.Max(left, 0f));
        if (countdownText is not null) countdownText.Text = "REWARD IN " + seconds.ToString(CultureInfo.InvariantCulture);
        if (progressBar is not null) progressBar.FillAmount = 1f - left / Duration;
    }

    void End(VideoResult result)
    {
        card?.Hide();
        state = State.Empty;
        Report(result == VideoResult.Finished ? SponsorReport.Earned : SponsorReport.Skipped);
        Report(SponsorReport.Closed);
        Finished?.Invoke(placement, result);
        Load(placement);
    }

    void Report(SponsorReport report)
    {
        Log.Info($"sponsor screen: {report}");
        Reported?.Invoke(report);
    }
}
