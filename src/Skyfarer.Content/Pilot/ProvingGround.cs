using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// A flat field with one runway and one aircraft, run headless: where each aircraft's tuning is
/// measured and the test pilot is proven without a whole mission scene around it.
/// </summary>
public sealed class ProvingGround
{
    public const float RunwayLength = 1400f;
    public const float RunwayWidth = 45f;

    public ProvingGround(int aircraftIndex)
    {
        Host = new HeadlessHost();
        var runtime = Host.Runtime;

        var ground = new SceneObject("Ground") { Tag = Tags.Ground };
        ground.Transform.Position = new Vector3(0f, -5f, 0f);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(20000f, 10f, 20000f));
        runtime.Add(ground);

        var strip = new SceneObject("Runway") { Tag = Tags.Runway };
        strip.Transform.Position = new Vector3(0f, -0.25f, RunwayLength * 0.5f);
        strip.Add<BoxCollider>(b => b.Size = new Vector3(RunwayWidth, 0.5f, RunwayLength));
        runtime.Add(strip);
        Runway = new PilotRunway(Vector3.Zero, Vector3.UnitZ, RunwayLength);

        var hangar = new SceneObject("Aircraft");
        var built = AircraftBuilder.Build(aircraftIndex, hangar, runtime.DrawsFrames);
        Aircraft = built.Root;
        Body = built.Body;
        // Standing on its wheels at the start of the runway: the lowest wheel just clear of the surface.
        float lowest = 0f;
        foreach (var wheel in Aircraft.FindAllInChildren<WheelCollider>(includeInactive: true))
            lowest = MathF.Min(lowest, Aircraft.Transform.InverseTransformPoint(wheel.Transform.Position).Y - wheel.SuspensionDistance - wheel.Radius);
        Aircraft.Transform.Position = Runway.OnCentreLine(60f) + new Vector3(0f, 0.05f - lowest, 0f);
        Aircraft.Show();
        runtime.Add(hangar);
    }

    public HeadlessHost Host { get; }
    public Runtime Runtime => Host.Runtime;
    public SceneObject Aircraft { get; }
    public RigidBody Body { get; }
    public PilotRunway Runway { get; }

    /// <summary>Puts the test pilot in the aircraft with a route and, optionally, a runway to land on.</summary>
    public TestPilot Fly(IEnumerable<Vector3> waypoints, bool land)
    {
        return Aircraft.Add<TestPilot>(p =>
        {
            p.Waypoints.AddRange(waypoints);
            p.LandingRunway = land ? Runway : null;
        });
    }
}
