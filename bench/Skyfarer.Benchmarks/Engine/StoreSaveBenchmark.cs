using System.Reflection;
using BenchmarkDotNet.Attributes;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Engine;

/// <summary>
/// The save of a full store: every key the game has (each aircraft unlocked, stars for every
/// level index, the date-time texts) in a folder on the disk. <see cref="Save"/> is one flush as
/// the game makes it every few seconds while there are changes and at each scene change: write
/// and force the file to disk, keep the previous save, rename, force the folder to disk. It runs
/// between frames, never every frame. <see cref="Layout"/> is the part that is not the disk's;
/// <see cref="Load"/> is the start-up read with its checks.
/// </summary>
[MemoryDiagnoser]
public class StoreSaveBenchmark
{
    DirectoryInfo folder = null!;
    FileStore store = null!;
    StoreSnapshot snapshot = null!;
    int score;

    [GlobalSetup]
    public void Setup()
    {
        // Under the benchmark's own folder, on the same disk as a player's data folder (not a memory one).
        folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "store-bench-" + Environment.ProcessId));
        store = FileStore.Open(folder.FullName, StoreKeyKinds.Of);
        foreach (var field in typeof(StoreKeys).GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral && f.FieldType == typeof(string)))
        {
            var key = (string)field.GetRawConstantValue()!;
            if (StoreKeyKinds.Of(key) == StoreValueKind.Text) store.SetString(key, "12/23/2026 10:00:00");
            else if (StoreKeyKinds.Of(key) == StoreValueKind.Int) store.SetInt(key, 1);
        }
        for (int i = 0; i < 15; i++) store.SetInt(StoreKeys.Plane(i), 1);
        for (int i = 0; i < 30; i++) store.SetInt(StoreKeys.Stars(i), 3);
        foreach (var key in StoreKeys.DailyVideoRewardKeys) store.SetInt(key, 1);
        store.Flush();
        snapshot = store.Snapshot();
    }

    [GlobalCleanup]
    public void Cleanup() => folder.Delete(recursive: true);

    [Benchmark]
    public void Save()
    {
        store.SetInt(StoreKeys.TotalScore, ++score);
        store.Flush();
    }

    [Benchmark]
    public byte[] Layout() => StoreFileFormat.Write(snapshot);

    [Benchmark]
    public FileStore Load() => FileStore.Open(folder.FullName, StoreKeyKinds.Of);
}
