using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyfarer.Content.Pilot;
using Skyfarer.Engine;
using Skyfarer.Game.Camera;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Benchmarks.Camera;

/// <summary>
/// One 60 fps frame of the trainer in cruise on the proving ground, flown by the test pilot, with
/// and without the chase rig following it (occlusion on, orbit on): the difference is the rig's
/// cost. Goals: 0 bytes allocated per frame, and one line test per frame for the rig (checked in
/// the set-up, which refuses to run otherwise).
/// </summary>
[MemoryDiagnoser]
public class ChaseRigBenchmark
{
    const float Frame = 1f / 60f;
    ProvingGround withRig = null!, withoutRig = null!;

    [GlobalSetup]
    public void SetUp()
    {
        withRig = Cruising();
        withoutRig = Cruising();
        var rig = new SceneObject("Rig");
        var pivot = new SceneObject("Pivot", rig);
        new SceneObject("Camera", pivot).Add<ViewCamera>();
        var chase = rig.Add<AirplaneCamera>(c => c.useOrbitInTPSCameraMode = true);
        withRig.Runtime.Add(rig);
        chase.SetTarget(withRig.Aircraft);
        withRig.Host.RunSeconds(2);

        long rigCasts = CastsPerFrame(withRig) - CastsPerFrame(withoutRig);
        if (rigCasts != 1) throw new InvalidOperationException($"the chase rig makes {rigCasts} line tests per frame, not one");
    }

    static ProvingGround Cruising()
    {
        var ground = new ProvingGround(0);
        ground.Fly(new[] { new Vector3(0f, 150f, 1_000_000f) }, land: false);
        ground.Host.RunSeconds(40); // airborne, in cruise, every list and cache warmed
        return ground;
    }

    /// <summary>Line and ray tests in one frame with a physics step (the wheels and the flight model make theirs too).</summary>
    static long CastsPerFrame(ProvingGround ground)
    {
        var physics = ground.Runtime.Physics;
        long steps = 0, casts = 0;
        for (int i = 0; i < 60; i++)
        {
            long before = physics.CastCount;
            ground.Runtime.RunFrame(ground.Runtime.Time.PhysicsStep);
            casts += physics.CastCount - before;
            steps++;
        }
        return casts / steps;
    }

    [Benchmark]
    public void FrameWithChaseRig() => withRig.Runtime.RunFrame(Frame);

    [Benchmark(Baseline = true)]
    public void FrameWithoutRig() => withoutRig.Runtime.RunFrame(Frame);
}
