using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Services;

/// <summary>
/// The one way to a rewarded video: a feature sets its reward-request flag and calls
/// <see cref="ShowRewardedVideo"/>; a video watched to the end pays what was asked for
/// (<c>AdsManager.Rewards.cs</c>). Lives for the whole run (it survives scene loads); a second
/// one, in a later scene, removes itself. It talks to the runtime's video service: the local
/// sponsor screen, or whatever the host gives it with <see cref="Use"/>.
/// </summary>
public sealed partial class AdsManager : Component
{
    /// <summary>The placement the rewarded videos are asked for.</summary>
    public const string RewardedPlacement = "rewardedVideo";

    /// <summary>Logged when a video breaks off.</summary>
    public const string FailedWarning = "The ad did not finish due to an error.";

    /// <summary>The single instance.</summary>
    public static AdsManager? _instance { get => ClassWide.Get<AdsManager>(); set => ClassWide.Set(value); }

    /// <summary>The live instance; when there is none, the first one found in the loaded scenes becomes it.</summary>
    public static AdsManager? Instance
    {
        get
        {
            if (ClassWide.IsLive(_instance)) return _instance;
            if (Runtime.Current?.FindFirst<AdsManager>() is not { } found) return null;
            found.Keep();
            return found;
        }
    }

    /// <summary>The video service of the current runtime.</summary>
    public static IRewardedVideoService Service => ClassWide.Values<VideoServices>().Video;

    /// <summary>Gives <paramref name="runtime"/> a video service other than the one it has.</summary>
    public static void Use(Runtime runtime, IRewardedVideoService service) =>
        runtime.ClassWide.GetOrAdd<VideoServices>().Video = service ?? throw new ArgumentNullException(nameof(service));

    sealed class VideoServices
    {
        public IRewardedVideoService Video = new NoVideoService();
    }

    /// <summary>Test videos are asked for when the service starts.</summary>
    public bool useTestAds;

    /// <summary>The unit the last fetch asked for.</summary>
    public string rewardedVideoID = "";

    /// <summary>The service whose end reports this instance hears (the one it last asked).</summary>
    IRewardedVideoService? heard;

    protected override void OnCreate()
    {
        if (ClassWide.IsLive(_instance) && _instance != this)
        {
            Owner.DestroyNow();
            return;
        }
        Keep();
    }

    protected override void OnDestroy()
    {
        Hear(null);
        if (_instance == this) _instance = null;
    }

    void Keep()
    {
        _instance = this;
        SurviveSceneLoadsAtFrameEnd();
    }

    void Hear(IRewardedVideoService? service)
    {
        if (heard == service) return;
        if (heard is not null) heard.Finished -= OnVideoFinished;
        heard = service;
        if (heard is not null) heard.Finished += OnVideoFinished;
    }

    /// <summary>
    /// Asks for a rewarded video: shown at once when the service has one ready; otherwise the
    /// service fetches one while a waiting panel stands for a few seconds, and when the panel goes
    /// the video is shown if it came, else the player is told there is none.
    /// </summary>
    public void ShowRewardedVideo()
    {
        var service = Service;
        Hear(service);
        if (service.IsReady(RewardedPlacement)) service.Show(RewardedPlacement);
        else RequestRewardBasedVideo();
    }

    /// <summary>Shows the fetched video, or says there is none.</summary>
    public void ShowLoadedRewardedVideo()
    {
        var service = Service;
        Hear(service);
        if (service.IsReady(RewardedPlacement)) service.Show(RewardedPlacement);
        else NoVideoAvailble();
    }

    /// <summary>Starts the video service, which then reports to this instance.</summary>
    public void InitVideoService(string gameId)
    {
        Hear(Service);
        Service.Initialise(gameId, useTestAds);
    }

    /// <summary>Has the service fetch a video for the run's unit and puts up the waiting panel of the screen that is present.</summary>
    public void RequestRewardBasedVideo()
    {
        rewardedVideoID = adInitialize.RewardedIdSample;
        Service.Load(RewardedPlacement);
        var panel = WaitingPanel();
        if (panel is null)
        {
            ShowLoadedRewardedVideo();
            return;
        }
        if (panel.Get<LoadingAD>() is null) panel.Add<LoadingAD>();
        panel.Show();
    }

    /// <summary>
    /// No video can be shown: every pending request is cancelled (so a later video pays only its
    /// own) and the screen that is present says so.
    /// </summary>
    public void NoVideoAvailble()
    {
        CancelRequests();
        if (ClassWide.Live<MainMenuUIHandler>() is { } menu)
        {
            if (WheelIsOpen(menu)) UIManager.Live?.Spin_rewardedAdUnavailable?.Show();
            else
            {
                menu.menu_rewardedAdUnavailable?.Show();
                menu.freeGift?.Hide();
            }
        }
        else UIHandler.ins?.rewardedAdUnavailable?.Show();
    }

    /// <summary>How a shown video ended: a finished one pays; a skipped or failed one pays nothing and cancels its request.</summary>
    public void OnVideoFinished(string placementId, VideoResult result)
    {
        switch (result)
        {
            case VideoResult.Finished:
                RewardAd();
                break;
            case VideoResult.Failed:
                Log.Warning(FailedWarning);
                CancelRequests();
                break;
            default:
                CancelRequests();
                break;
        }
    }

    SceneObject? WaitingPanel()
    {
        if (ClassWide.Live<MainMenuUIHandler>() is { } menu)
        {
            if (WheelIsOpen(menu)) return UIManager.Live?.SpinAdBreak;
            menu.freeGift?.Hide();
            return menu.loadingAD;
        }
        return UIHandler.ins?.loadingAD;
    }

    static bool WheelIsOpen(MainMenuUIHandler menu) => menu.SpinnerCanvas is { ActiveInHierarchy: true };
}
