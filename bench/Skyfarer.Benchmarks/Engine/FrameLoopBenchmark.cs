using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyfarer.Engine;

namespace Skyfarer.Benchmarks.Engine;

/// <summary>
/// One headless frame of a scene of 2,000 objects whose components override the frame callback
/// (and some the physics step, late frame, a repeating timed call and a routine, as gameplay
/// components do). Frames per second = 1 s / mean; the goal is 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    const int ObjectCount = 2000;

    sealed class Spinner : Component
    {
        public float Speed;
        protected override void OnFrame() => Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * Time.Delta);
    }

    sealed class Busy : Component
    {
        public int Ticks, Steps, Late;
        protected override void OnCreate() => RegisterCall("Tick", () => Ticks++);
        protected override void OnStart()
        {
            ScheduleRepeating("Tick", 0.1f, 0.1f);
            StartRoutine(Loop());
        }
        protected override void OnFrame() => Transform.Position += Transform.Forward * Time.Delta;
        protected override void OnPhysicsStep() => Steps++;
        protected override void OnLateFrame() => Late++;

        IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.25f);
                yield return Wait.Frame;
            }
        }
    }

    HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        for (int i = 0; i < ObjectCount; i++)
        {
            var o = new SceneObject($"object {i}");
            if (i == ObjectCount - 1) o.Tag = "Player";
            if (i % 10 == 0) o.Add<Busy>();
            else o.Add<Spinner>(s => s.Speed = 0.5f + i % 7);
            host.Runtime.Add(o);
        }
        host.RunFrames(600); // past start-up: every list and queue at its working size
    }

    [Benchmark]
    public void Frame() => host.RunFrame();

    /// <summary>The look-ups gameplay code makes from frame callbacks, each walking all 2,000 objects.</summary>
    [Benchmark]
    public bool FindLastByTagAndComponent() =>
        host.Runtime.FindByTag("Player") is not null && host.Runtime.FindFirst<IDisposable>() is null;
}
