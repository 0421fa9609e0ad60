using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Menu;

namespace Skyfarer.Game.Services;

/// <summary>
/// The one way to a rewarded video: a feature sets its reward-request flag and calls
/// <see cref="ShowRewardedVideo"/>. Lives for the whole run (it survives scene loads); a second
/// one, in a later scene, removes itself. It talks to the runtime's video service, which is the
/// local one that has no video until the host gives it another.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The placement the rewarded videos are asked for.</summary>
    public const string RewardedPlacement = "rewardedVideo";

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

    /// <summary>Gives <paramref name="runtime"/> a video service other than the local one.</summary>
    public static void Use(Runtime runtime, IRewardedVideoService service) => runtime.ClassWide.GetOrAdd<VideoServices>().Video = service;

    sealed class VideoServices
    {
        public IRewardedVideoService Video = new NoVideoService();
    }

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
        if (_instance == this) _instance = null;
    }

    void Keep()
    {
        _instance = this;
        SurviveSceneLoadsAtFrameEnd();
    }

    /// <summary>Asks for a rewarded video: shown when the service has one ready, else the player is told there is none.</summary>
    public void ShowRewardedVideo()
    {
        if (Service.IsReady(RewardedPlacement)) Service.Show(RewardedPlacement);
        else NoVideoAvailble();
    }

    /// <summary>
    /// No video can be shown: in the menu its reward requests are cancelled and its notice says so;
    /// in a mission, the HUD's notice says so.
    /// </summary>
    public void NoVideoAvailble()
    {
        MainMenuUIHandler.ClearRewardFlags();
        if (ClassWide.Live<MainMenuUIHandler>() is { } menu) menu.menu_rewardedAdUnavailable?.Show();
        else UIHandler.ins?.rewardedAdUnavailable?.Show();
    }
}
