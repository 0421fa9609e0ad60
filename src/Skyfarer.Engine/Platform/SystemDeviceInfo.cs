using System.Runtime.InteropServices;

namespace Skyfarer.Engine.Platform;

/// <summary>The real machine, as .NET sees it (memory honours container limits).</summary>
public sealed class SystemDeviceInfo : IDeviceInfo
{
    public int MemoryMegabytes => (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    public int ProcessorCount => Environment.ProcessorCount;
    public string OsDescription => RuntimeInformation.OSDescription;
    /// <summary>Known only once a window's drawing context exists: the window sets it when it opens.</summary>
    public bool SoftwareGraphics { get; set; }
}
