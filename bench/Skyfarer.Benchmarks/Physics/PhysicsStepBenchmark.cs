using System.Numerics;
using BenchmarkDotNet.Attributes;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using JBody = Jitter2.Dynamics.RigidBody;
using RigidBody = Skyfarer.Engine.Physics.RigidBody;

namespace Skyfarer.Benchmarks.Physics;

/// <summary>
/// One physics step of an aircraft-sized dynamic body with three wheels circling 30 m above a
/// world of 2,000 static boxes and through 50 trigger boxes, as the flight model drives it
/// (velocity written and forces added every step). <see cref="OurLayer"/> runs our physics
/// system inside the engine's frame loop (one 0.02 s step per frame); <see cref="BareJitter"/>
/// does the same work straight on Jitter2: the same bodies, the same per-step velocity write and
/// force, three wheel rays and a broad-phase filter for the triggers. Goal: our layer within
/// 1.3× of the bare figure and 0 bytes allocated per step beyond what Jitter2 allocates.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    const int StaticCount = 2000, TriggerCount = 50;
    const float Step = 0.02f, Radius = 300f, Speed = 60f, Altitude = 30f;

    // Deterministic layout shared by both worlds.
    static readonly (Vector3 Position, Vector3 Size)[] statics = Layout.Statics(StaticCount);
    static readonly Vector3[] triggers = Layout.Triggers(TriggerCount, Radius, Altitude);
    static readonly Vector3[] wheelMounts = { new(0, -1.2f, 3f), new(-2f, -1.2f, -0.5f), new(2f, -1.2f, -0.5f) };

    Runtime runtime = null!;

    World bare = null!;
    JBody bareAircraft = null!;
    float bareAngle;

    [GlobalSetup(Target = nameof(OurLayer))]
    public void SetupOurs()
    {
        runtime = new Runtime();
        foreach (var (p, s) in statics)
        {
            var o = new SceneObject("static") { Tag = "building" };
            o.Transform.Position = p;
            o.Add<BoxCollider>(b => b.Size = s);
            runtime.Add(o);
        }
        foreach (var p in triggers)
        {
            var o = new SceneObject("ring") { Tag = "speedRings" };
            o.Transform.Position = p;
            o.Add<BoxCollider>(b => { b.Size = new Vector3(20, 20, 20); b.IsTrigger = true; });
            o.Add<RingCounter>();
            runtime.Add(o);
        }
        var plane = new SceneObject("aircraft") { Tag = "Player" };
        plane.Transform.Position = new Vector3(Radius, Altitude, 0);
        plane.Add<RigidBody>(r => { r.Mass = 1200f; r.AngularDrag = 0.5f; });
        plane.Add<BoxCollider>(b => b.Size = new Vector3(1.5f, 1.5f, 8f));
        plane.Add<BoxCollider>(b => b.Size = new Vector3(10f, 0.3f, 1.5f)); // wings
        foreach (var m in wheelMounts)
        {
            var w = new SceneObject("wheel", plane);
            w.Transform.LocalPosition = m;
            w.Add<WheelCollider>();
        }
        plane.Add<CircleFlight>();
        runtime.Add(plane);
        for (int i = 0; i < 600; i++) runtime.RunFrame(Step); // past start-up: sets and lists at working size
        // The scenario must be what it claims: flying level round the circle, through the rings.
        int passes = runtime.FindAll<RingCounter>().Sum(r => r.Passes);
        if (passes < 10 || MathF.Abs(plane.Transform.Position.Y - Altitude) > 1f)
            throw new InvalidOperationException($"aircraft off its course: {passes} ring passes, at {plane.Transform.Position}");
    }

    [Benchmark]
    public void OurLayer() => runtime.RunFrame(Step);

    [GlobalSetup(Target = nameof(BareJitter))]
    public void SetupBare()
    {
        bare = new World { SubstepCount = 2 };
        var triggerShapes = new HashSet<ulong>();
        bare.BroadPhaseFilter = new SkipShapes(triggerShapes);
        foreach (var (p, s) in statics) AddStatic(p, new BoxShape(s));
        foreach (var p in triggers) triggerShapes.Add(AddStatic(p, new BoxShape(20f)).ShapeId);
        bareAircraft = bare.CreateRigidBody();
        bareAircraft.AddShape(new BoxShape(1.5f, 1.5f, 8f), MassInertiaUpdateMode.Preserve);
        bareAircraft.AddShape(new BoxShape(10f, 0.3f, 1.5f), MassInertiaUpdateMode.Preserve);
        bareAircraft.SetMassInertia(1200f);
        bareAircraft.Damping = (0f, 0f);
        bareAircraft.Position = new JVector(Radius, Altitude, 0);
        for (int i = 0; i < 600; i++) BareJitter();
    }

    [Benchmark(Baseline = true)]
    public void BareJitter()
    {
        // The flight model's work: velocity along the circle, lift against gravity.
        bareAngle += Speed / Radius * Step;
        bareAircraft.Velocity = CircleFlight.VelocityAt(bareAngle);
        JVector lift = new(0, 1200f * 9.81f, 0);
        bareAircraft.AddForce(lift);
        Quaternion q = bareAircraft.Orientation;
        Vector3 p = bareAircraft.Position;
        var down = Vector3.Transform(-Vector3.UnitY, q);
        foreach (var m in wheelMounts)
            bare.DynamicTree.RayCast(p + Vector3.Transform(m, q), down, 0.7f, null, null, out _, out _, out _);
        bare.Step(Step, false);
    }

    Shape AddStatic(Vector3 position, RigidBodyShape shape)
    {
        var body = bare.CreateRigidBody();
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        body.Position = position;
        body.MotionType = MotionType.Static;
        return shape;
    }

    sealed class SkipShapes(HashSet<ulong> skipped) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            !(a is Shape sa && skipped.Contains(sa.ShapeId)) && !(b is Shape sb && skipped.Contains(sb.ShapeId));
    }

    /// <summary>Flies the aircraft round the circle as the flight model would: velocity written every step, lift added.</summary>
    sealed class CircleFlight : Component
    {
        RigidBody body = null!;
        float angle;

        protected override void OnStart() => body = Owner.Get<RigidBody>()!;

        protected override void OnPhysicsStep()
        {
            angle += Speed / Radius * Time.Delta;
            body.Velocity = VelocityAt(angle);
            body.AddForce(new Vector3(0, body.Mass * 9.81f, 0));
        }

        public static Vector3 VelocityAt(float angle) => new(-MathF.Sin(angle) * Speed, 0, MathF.Cos(angle) * Speed);
    }

    sealed class RingCounter : Component
    {
        public int Passes;
        protected override void OnTriggerEnter(Collider other) => Passes++;
    }

    static class Layout
    {
        /// <summary>Boxes of 4–20 m on a jittered grid over 2 km, standing on y = 0.</summary>
        public static (Vector3, Vector3)[] Statics(int count)
        {
            var random = new Random(7);
            var result = new (Vector3, Vector3)[count];
            int side = (int)MathF.Ceiling(MathF.Sqrt(count));
            for (int i = 0; i < count; i++)
            {
                var size = new Vector3(4 + 16 * random.NextSingle(), 4 + 16 * random.NextSingle(), 4 + 16 * random.NextSingle());
                float x = (i % side - side / 2f) * (2000f / side) + 10f * random.NextSingle();
                float z = (i / side - side / 2f) * (2000f / side) + 10f * random.NextSingle();
                result[i] = (new Vector3(x, size.Y / 2f, z), size);
            }
            return result;
        }

        /// <summary>Evenly round the flight circle.</summary>
        public static Vector3[] Triggers(int count, float radius, float altitude)
        {
            var result = new Vector3[count];
            for (int i = 0; i < count; i++)
            {
                float a = i * 2f * MathF.PI / count;
                result[i] = new Vector3(MathF.Cos(a) * radius, altitude, MathF.Sin(a) * radius);
            }
            return result;
        }
    }
}
