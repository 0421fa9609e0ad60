/*
 * Checks how graphics quality and 3D render scale are chosen at boot, from stored choices or else
 * from the machine, and how they are applied to the runtime. The helper On builds a runtime with a
 * made-up device and window and makes it current, because GraphicManager's static methods take no
 * runtime argument. Tests write stored choices before calling SetInitialQuality and
 * SetInitialResolution, then compare the store with RenderQuality.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Settings;

public class GraphicsTests
{
    sealed record Machine(int MemoryMegabytes, int ProcessorCount, string OsDescription = "Linux", bool SoftwareGraphics = false) : IDeviceInfo;

    /// <summary>A fresh run on a machine of that size, with a screen of that size.</summary>
    static Runtime On(int memory, int processors, string os = "Linux", int width = 1280, int height = 720, bool software = false)
    {
        var screen = new HeadlessScreen();
        // The window size must be set before the boot steps run, since SetInitialResolution
        // measures it as the device default.
        screen.SetResolution(width, height, false);
        var runtime = new Runtime { Platform = new PlatformServices { Device = new Machine(memory, processors, os, software), Screen = screen } };
        runtime.MakeCurrent();
        return runtime;
    }

    /// <summary>
    /// The last two rows are the extremes: very large figures stay in the top group, and zeros give
    /// the lowest group rather than an error.
    /// </summary>
    [Theory]
    [InlineData(3700, 8, DeviceGroup.HighEnd)]
    [InlineData(3800, 8, DeviceGroup.HighEnd)] // a score of exactly 0.8 counts as high
    [InlineData(2800, 8, DeviceGroup.MidEnd)]
    [InlineData(1900, 4, DeviceGroup.MidEnd)]  // exactly 0.5
    [InlineData(900, 4, DeviceGroup.LowEnd)]
    [InlineData(64000, 64, DeviceGroup.HighEnd)]
    [InlineData(0, 0, DeviceGroup.LowEnd)]
    public void TheMachineIsSortedByMemoryAndProcessors(int memory, int processors, DeviceGroup group) =>
        Assert.Equal(group, EstimateDevicePerformance.Classify(memory, processors));

    /// <summary>
    /// The Oreo flag needs both the Android API-27 description and less memory than the general
    /// flag: 2000 MB sets the general one alone, and 3000 MB sets neither.
    /// </summary>
    [Theory]
    [InlineData(1500, "Android API-27", true, true)]
    [InlineData(1500, "Linux", true, false)]
    [InlineData(2000, "Android API-27", true, false)]
    [InlineData(3000, "Android API-27", false, false)]
    public void LittleMemoryIsRecorded(int memory, string os, bool lowRam, bool lowRamOreo)
    {
        On(memory, 4, os);
        // The flags are a side effect of this call, so the returned group is ignored.
        EstimateDevicePerformance.GetDeviceGroup();
        Assert.Equal((lowRam, lowRamOreo), (GraphicManager.isLowRam, GraphicManager.isLowRam_Oreo));
    }

    [Fact]
    public void AFirstLaunchTakesTheMachinesPresetAndScaleAndKeepsThem()
    {
        var runtime = On(3800, 8);
        GraphicManager.SetInitialQuality();
        GraphicManager.SetInitialResolution();

        Assert.Equal((DeviceGroup.HighEnd, QualityLevel.High), (GraphicManager.DeviceGroup, GraphicManager.QualityLevel));
        // The machine's choice is written to the store as well as applied: quality 2 is High, and
        // step 2 is the 0.9 scale checked below.
        Assert.Equal((2, 2), (runtime.Store.GetInt(StoreKeys.QualitySettings), runtime.Store.GetInt(StoreKeys.ResolutionScale)));
        var high = QualityPresets.For(QualityLevel.High);
        Assert.Equal((high.DrawDistance, high.AntiAliasing, high.ParticleBudget, high.Clouds), (runtime.RenderQuality.DrawDistance, runtime.RenderQuality.AntiAliasing, runtime.RenderQuality.ParticleBudget, runtime.RenderQuality.Clouds));
        Assert.Equal(0.9f, runtime.RenderQuality.RenderScale);
    }

    /// <summary>(machine, stored quality and step or -1 for none) → the quality and scale in force when a software renderer draws the window.</summary>
    [Theory]
    [InlineData(64000, 64, -1, -1, QualityLevel.Low, 0.7f)]
    [InlineData(3800, 8, -1, -1, QualityLevel.Low, 0.7f)]
    [InlineData(900, 4, -1, -1, QualityLevel.Low, 0.7f)]
    [InlineData(64000, 64, 2, 3, QualityLevel.High, 1f)] // the player's own choice still wins
    [InlineData(64000, 64, 1, -1, QualityLevel.Medium, 0.7f)]
    public void ASoftwareRendererGetsTheLightestSettingsUnlessThePlayerChose(int memory, int processors, int storedQuality, int storedStep, QualityLevel quality, float scale)
    {
        var runtime = On(memory, processors, software: true);
        // A value of -1 leaves the key absent. Storing 0 instead would count as the player
        // choosing Low. Quality and step are tested separately, so a stored Medium can go with the
        // default 0.7 scale.
        if (storedQuality >= 0) runtime.Store.SetInt(StoreKeys.QualitySettings, storedQuality);
        if (storedStep >= 0) runtime.Store.SetInt(StoreKeys.ResolutionScale, storedStep);
        GraphicManager.SetInitialQuality();
        GraphicManager.SetInitialResolution();

        Assert.Equal(quality, (QualityLevel)runtime.Store.GetInt(StoreKeys.QualitySettings));
        Assert.Equal(QualityPresets.For(quality).DrawDistance, runtime.RenderQuality.DrawDistance);
        Assert.Equal(QualityPresets.For(quality).Clouds, runtime.RenderQuality.Clouds);
        Assert.Equal(scale, runtime.RenderQuality.RenderScale);
        // Software rendering changes the default settings but not the group, which still follows
        // memory and processors.
        Assert.Equal(EstimateDevicePerformance.Classify(memory, processors), GraphicManager.DeviceGroup);
    }

    [Fact]
    public void TheBootStepsAreDoneOncePerRunAndRepeatingThemOnlyAnnouncesTheQuality()
    {
        var runtime = On(900, 4);
        var heard = new List<QualityLevel>();
        GraphicManager.GraphicsQualityChanged += heard.Add;
        GraphicManager.SetInitialQuality();
        GraphicManager.SetInitialResolution();
        // The window and draw distance are changed between the two rounds so that a second
        // measurement or a reapplied preset would show up in the assertions.
        runtime.Platform.Screen.SetResolution(1920, 1080, false);
        runtime.RenderQuality.DrawDistance = 9000f;

        GraphicManager.SetInitialQuality();
        GraphicManager.SetInitialResolution();
        // Two entries mean that the repeated call still notifies listeners, although it leaves the
        // altered draw distance alone.
        Assert.Equal(new[] { QualityLevel.Low, QualityLevel.Low }, heard);
        Assert.Equal(9000f, runtime.RenderQuality.DrawDistance);
        Assert.Equal(new TheResolution(1280, 720), GraphicManager.DeviceDefaultResolution);
    }

    [Fact]
    public void TheStoredChoiceWinsOverTheMachine()
    {
        var runtime = On(3800, 8);
        // Both stored values differ from what this machine would get by itself, which is High
        // quality and a 0.9 scale.
        runtime.Store.SetInt(StoreKeys.QualitySettings, 0);
        runtime.Store.SetInt(StoreKeys.ResolutionScale, 3);
        GraphicManager.SetInitialQuality();
        GraphicManager.SetInitialResolution();
        Assert.Equal(QualityPresets.For(QualityLevel.Low).DrawDistance, runtime.RenderQuality.DrawDistance);
        Assert.Equal(1f, runtime.RenderQuality.RenderScale);
    }

    [Fact]
    public void AStoredQualityOutOfRangeChangesNothingSaysSoAndIsKept()
    {
        var runtime = On(3800, 8);
        runtime.Store.SetInt(StoreKeys.QualitySettings, 7);
        float before = runtime.RenderQuality.DrawDistance;
        using var log = Log.Capture();
        GraphicManager.SetInitialQuality();

        Assert.Equal(before, runtime.RenderQuality.DrawDistance);
        Assert.Equal(7, runtime.Store.GetInt(StoreKeys.QualitySettings));
        // A rejected value still counts as the boot step being done.
        Assert.True(GraphicManager.InitialGraphicsSet);
        Assert.Contains(log.AtLeast(LogLevel.Warning), l => l.Contains("graphics quality 7"));
    }

    /// <summary>(window, step) → the share of the window the 3D view is drawn at; a view smaller than 852 × 480 pixels is not applied, but the step is kept.</summary>
    [Theory]
    [InlineData(1280, 720, 0, 0.7f)]
    [InlineData(1280, 720, 1, 0.8f)]
    [InlineData(1280, 720, 3, 1f)]
    [InlineData(1280, 720, 9, 1f)]
    [InlineData(960, 540, 0, 0.5f)]
    [InlineData(852, 480, 3, 1f)]
    [InlineData(852, 479, 3, 0.5f)]
    public void TheRenderScaleFollowsTheStepAboveTheLimit(int width, int height, int step, float scale)
    {
        var runtime = On(3800, 8, width: width, height: height);
        // No step yields 0.5, so finding it afterwards means that no scale was applied. A 1280 ×
        // 720 window at step 0 gives 896 × 504, which is allowed; 960 × 540 gives 672 × 378, which
        // is too small. At full scale, 852 × 479 misses the limit by one row.
        runtime.RenderQuality.RenderScale = 0.5f;
        runtime.Store.SetInt(StoreKeys.ResolutionScale, step);
        GraphicManager.SetInitialResolution();

        Assert.Equal(scale, runtime.RenderQuality.RenderScale);
        // The stored step stays as it was, even when it is past the last one: step 9 is drawn at
        // full scale but remains 9.
        Assert.Equal(step, runtime.Store.GetInt(StoreKeys.ResolutionScale));
    }

    [Fact]
    public void ScalingBeforeTheWindowWasMeasuredIsRefusedAndStoresNothing()
    {
        // SetInitialResolution is deliberately not called, so there is no default resolution to
        // scale from.
        var runtime = On(3800, 8);
        var e = Assert.Throws<InvalidOperationException>(() => GraphicManager.ChangeResolutionScale(ResolutionStep.Low));
        Assert.Equal("Device default resolution must be set before attempting to scale it.", e.Message);
        // The refusal has to come before the write, or the next launch would pick up a step that
        // was never applied.
        Assert.False(runtime.Store.HasKey(StoreKeys.ResolutionScale));
    }

    [Fact]
    public void AFailingListenerIsLoggedAndTheQualityStillChanges()
    {
        var runtime = On(3800, 8);
        GraphicManager.GraphicsQualityChanged += _ => throw new InvalidOperationException("listener broke");
        using var log = Log.Capture();
        GraphicManager.ChangeQualitySettings(QualityLevel.Medium);
        // Medium is stored as 1 although the listener threw; the exception ends up in the log
        // instead of reaching the caller.
        Assert.Equal(1, runtime.Store.GetInt(StoreKeys.QualitySettings));
        Assert.Contains(log.AtLeast(LogLevel.Warning), l => l.Contains("listener broke"));
    }

    /// <summary>Each step up draws at least as much as the one below it.</summary>
    [Fact]
    public void HigherPresetsNeverDrawLess()
    {
        // GetValues returns the levels in ascending order, so comparing neighbours covers the
        // whole range. Equal values are allowed.
        var presets = Enum.GetValues<QualityLevel>().Select(QualityPresets.For).ToArray();
        for (int i = 1; i < presets.Length; i++)
        {
            Assert.True(presets[i].DrawDistance >= presets[i - 1].DrawDistance && presets[i].DetailDistance >= presets[i - 1].DetailDistance);
            Assert.True(presets[i].ParticleBudget >= presets[i - 1].ParticleBudget && presets[i].Clouds >= presets[i - 1].Clouds);
        }
    }
}
