using Skyfarer.Engine;

namespace Skyfarer.Game.Services;

/// <summary>
/// The rewarded videos' settings for the run: the unit asked for videos and the service's game id.
/// When created it puts them in force and, once per run, has <see cref="AdsManager"/> start the
/// video service.
/// </summary>
public sealed class adInitialize : Component
{
    /// <summary>The unit used when testing: the service's own test unit.</summary>
    public const string TestUnitId = "sponsor/test";

    public string rewardedUnitId = "";
    public string videoServiceId = "";
    public bool isTesting;

    public static adInitialize? Instance { get => ClassWide.Get<adInitialize>(); set => ClassWide.Set(value); }

    /// <summary>The unit in use for rewarded videos.</summary>
    public static string RewardedIdSample { get => Values.unit; set => Values.unit = value; }

    /// <summary>True until the video service has been started in this run.</summary>
    public static bool initializeOnce { get => Values.once; set => Values.once = value; }

    sealed class RunValues
    {
        public string unit = "";
        public bool once = true;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

    protected override void OnCreate()
    {
        if (isTesting) rewardedUnitId = TestUnitId;
        RewardedIdSample = rewardedUnitId;
        Time.Scale = 1f;
        Instance = this;
        if (!initializeOnce) return;
        initializeOnce = false;
        AdsManager.Instance?.InitVideoService(videoServiceId);
    }
}
