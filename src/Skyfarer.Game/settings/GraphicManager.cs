using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Settings;

/// <summary>
/// The graphics quality and the resolution of the 3D view. At boot the machine's group (or, when
/// the window is drawn by a software renderer, the lightest settings) picks a quality preset and
/// a render scale unless the store already holds the player's; both are kept in the store
/// ("QualitySettings", "ResolutionScale"), so later launches keep them. The state is class-wide
/// for the run: the boot steps are idempotent, a second call re-announces the quality
/// and leaves the scale alone. The settings panel changes both through the same two operations.
/// </summary>
public static class GraphicManager
{
    /// <summary>Fewest pixels (852 × 480) a scaled view may have; a smaller one is not applied.</summary>
    public const int ResolutionLimit = 408960;

    sealed class RunValues
    {
        public Action<QualityLevel>? qualityChanged;
        public DeviceGroup deviceGroup = DeviceGroup.LowEnd;
        public QualityLevel qualityLevel = QualityLevel.Low;
        public bool isLowRam, isLowRam_Oreo, initialGraphicsSet;
        public TheResolution? deviceDefaultResolution;
    }

    static RunValues Values => ClassWide.Values<RunValues>();
    static Runtime Runtime => Runtime.Current ?? throw new InvalidOperationException("no game runtime has run on this thread, so there are no graphics to set");

    /// <summary>Raised after every quality change with the level now in force (a listener's failure is logged and ignored).</summary>
    public static event Action<QualityLevel>? GraphicsQualityChanged
    {
        add => Values.qualityChanged += value;
        remove => Values.qualityChanged -= value;
    }

    /// <summary>The machine's group, recorded by <see cref="SetInitialQuality"/>.</summary>
    public static DeviceGroup DeviceGroup { get => Values.deviceGroup; private set => Values.deviceGroup = value; }
    /// <summary>The machine has at most 2048 MB of memory (never set back).</summary>
    public static bool isLowRam { get => Values.isLowRam; set => Values.isLowRam = value; }
    /// <summary>The quality the machine's group suggested at the first boot of the run.</summary>
    public static QualityLevel QualityLevel { get => Values.qualityLevel; private set => Values.qualityLevel = value; }
    public static bool isLowRam_Oreo { get => Values.isLowRam_Oreo; set => Values.isLowRam_Oreo = value; }
    /// <summary>The window's size when the run's scale was first applied (the size the scale is measured on).</summary>
    public static TheResolution? DeviceDefaultResolution => Values.deviceDefaultResolution;
    /// <summary>A quality level has been applied in this run.</summary>
    public static bool InitialGraphicsSet => Values.initialGraphicsSet;

    /// <summary>Applies the stored quality, or the one the machine's group suggests when none is stored.</summary>
    public static void SetInitialQuality()
    {
        var store = Runtime.Store;
        if (InitialGraphicsSet)
        {
            Announce((QualityLevel)store.GetInt(StoreKeys.QualitySettings));
            return;
        }
        var group = EstimateDevicePerformance.GetDeviceGroup();
        DeviceGroup = group;
        var suggested = DrawsOnProcessor ? QualityLevel.Low : Enum.IsDefined(group) ? (QualityLevel)(int)group : QualityLevel.Medium;
        QualityLevel = suggested;
        ChangeQualitySettings((QualityLevel)store.GetInt(StoreKeys.QualitySettings, (int)suggested));
    }

    /// <summary>Applies and stores a quality level; any other value changes nothing (and says so).</summary>
    public static void ChangeQualitySettings(QualityLevel QLevel)
    {
        Values.initialGraphicsSet = true;
        if (!Enum.IsDefined(QLevel))
        {
            Log.Warning($"graphics quality {(int)QLevel} is not 0 (low), 1 (medium) or 2 (high): the graphics stay as they are and the saved value is kept");
            return;
        }
        Runtime.Store.SetInt(StoreKeys.QualitySettings, (int)QLevel);
        QualityPresets.Apply(Runtime.RenderQuality, QLevel);
        Announce(QLevel);
    }

    /// <summary>Records the window's size and applies the stored render scale, or the group's default; once per run.</summary>
    public static void SetInitialResolution()
    {
        if (DeviceDefaultResolution is not null) return;
        var screen = Runtime.Platform.Screen;
        Values.deviceDefaultResolution = new TheResolution(screen.Width, screen.Height);
        int fallback = DrawsOnProcessor ? (int)ResolutionStep.Low : Enum.IsDefined(DeviceGroup) ? (int)DeviceGroup : (int)ResolutionStep.Medium;
        ChangeResolutionScale((ResolutionStep)Runtime.Store.GetInt(StoreKeys.ResolutionScale, fallback));
    }

    /// <summary>
    /// Draws the 3D view at the step's share of the recorded size (70, 80, 90 %; anything else the
    /// full size), unless that would give fewer than <see cref="ResolutionLimit"/> pixels; the step
    /// is stored either way. The interface is always drawn at the window's full size.
    /// </summary>
    public static void ChangeResolutionScale(ResolutionStep Step)
    {
        if (DeviceDefaultResolution is not { } native)
            throw new InvalidOperationException("Device default resolution must be set before attempting to scale it.");
        float factor = Factor(Step);
        int width = (int)(factor * native.Width), height = (int)(factor * native.Height);
        if ((long)width * height >= ResolutionLimit) Runtime.RenderQuality.RenderScale = factor;
        Runtime.Store.SetInt(StoreKeys.ResolutionScale, (int)Step);
    }

    /// <summary>The share of the size a step draws at.</summary>
    public static float Factor(ResolutionStep step) => step switch
    {
        ResolutionStep.Low => 0.7f,
        ResolutionStep.Medium => 0.8f,
        ResolutionStep.High => 0.9f,
        _ => 1f,
    };

    /// <summary>
    /// A software renderer pays for every pixel and triangle on the processors the game shares
    /// with everything else on the machine, however many there are: it gets the lightest preset
    /// and the smallest share of the window for the 3D view whatever the machine's group, so the
    /// frame rate holds under load; the interface stays sharp at the full size.
    /// </summary>
    static bool DrawsOnProcessor => Runtime.Platform.Device.SoftwareGraphics;

    static void Announce(QualityLevel level)
    {
        if (Values.qualityChanged is not { } listeners) return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<QualityLevel>)listener)(level); }
            catch (Exception e) { Log.Warning($"a listener of the graphics quality failed and was ignored: {e.Message}"); }
        }
    }
}
