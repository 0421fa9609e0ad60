using Skyfarer.Engine;

namespace Skyfarer.Game.Settings;

/// <summary>
/// Sorts the machine into a <see cref="DeviceGroup"/>: memory counts four times as much as
/// processors, each measured against a full score (3800 MB, 8 processors).
/// </summary>
public static class EstimateDevicePerformance
{
    /// <summary>Memory (MB) that earns the full memory score.</summary>
    public const float systemMemoryStandard = 3800f;
    /// <summary>Processors that earn the full processor score.</summary>
    public const float processorCountStandard = 8f;
    public const float SystemMemoryImpact = 0.8f;
    public const float processorCountImpact = 0.2f;

    /// <summary>At most this much memory (MB) counts as little.</summary>
    public const int LowRamMegabytes = 2048;
    /// <summary>At most this much memory (MB) on the platform level named <see cref="Api27"/> counts as very little.</summary>
    public const int LowRamOreoMegabytes = 1536;
    public const string Api27 = "API-27";

    /// <summary>The current runtime's machine, classified; also refreshes <see cref="GraphicManager.isLowRam"/> and <see cref="GraphicManager.isLowRam_Oreo"/>.</summary>
    public static DeviceGroup GetDeviceGroup()
    {
        var device = (Runtime.Current ?? throw new InvalidOperationException("no game runtime has run on this thread, so there is no machine to classify")).Platform.Device;
        int memory = device.MemoryMegabytes;
        if (memory <= LowRamMegabytes)
        {
            GraphicManager.isLowRam = true;
            GraphicManager.isLowRam_Oreo = memory <= LowRamOreoMegabytes && device.OsDescription.Contains(Api27, StringComparison.Ordinal);
        }
        else GraphicManager.isLowRam_Oreo = false;
        return Classify(memory, device.ProcessorCount);
    }

    /// <summary>The group of a machine with <paramref name="memoryMegabytes"/> of memory and <paramref name="processors"/> processors.</summary>
    public static DeviceGroup Classify(int memoryMegabytes, int processors)
    {
        float memoryScore = Math.Clamp(memoryMegabytes / systemMemoryStandard, 0f, 1f);
        float processorScore = Math.Clamp(processors / processorCountStandard, 0f, 1f);
        float score = memoryScore * SystemMemoryImpact + processorScore * processorCountImpact;
        // Compared in double precision: a single-precision score of exactly 0.8f lies just above 0.8.
        return score >= 0.8 ? DeviceGroup.HighEnd : score >= 0.5 ? DeviceGroup.MidEnd : DeviceGroup.LowEnd;
    }
}
