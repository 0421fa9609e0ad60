using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyfarer.Content.Pilot;
using Skyfarer.Game.Flight;

namespace Skyfarer.Benchmarks.Flight;

/// <summary>
/// The flight-model step of the trainer in cruise on the proving ground: one <c>Move</c> call
/// (its ray test included), and one whole physics step with the test pilot, the input component,
/// the flight model and the world step. Goal: 0 bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class FlightModelBenchmark
{
    ProvingGround ground = null!;
    AeroplaneController plane = null!;

    [GlobalSetup]
    public void SetUp()
    {
        ground = new ProvingGround(0);
        ground.Fly(new[] { new Vector3(0f, 150f, 1_000_000f) }, land: false);
        ground.Host.RunSeconds(40); // airborne, in cruise, every list and cache warmed
        plane = ground.Aircraft.Get<AeroplaneController>()!;
    }

    [Benchmark]
    public void Move() => plane.Move(0.05f, -0.02f, 0f, 0.1f, false);

    [Benchmark]
    public void PhysicsStepWithPilot() => ground.Runtime.RunFrame(ground.Runtime.Time.PhysicsStep);
}
