using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Tests.Flight;

/// <summary>
/// One aeroplane body in a live runtime, flown one physics step per frame. By default it floats
/// without gravity or drag, so every change of velocity is the flight model's own doing.
/// </summary>
sealed class FlightFixture
{
    public const float Step = 0.02f;

    public FlightFixture(Vector3? position = null, Quaternion? rotation = null, bool gravity = false, float drag = 0f, float angularDrag = 0f, Action<AeroplaneController>? tune = null)
    {
        Runtime.Time.PhysicsStep = Step;
        Aircraft = new SceneObject("Aircraft");
        Aircraft.Transform.Position = position ?? new Vector3(0f, 500f, 0f);
        Aircraft.Transform.Rotation = rotation ?? Quaternion.Identity;
        Body = Aircraft.Add<RigidBody>(b => { b.Mass = 1f; b.UseGravity = gravity; b.Drag = drag; b.AngularDrag = angularDrag; });
        Aircraft.Add<BoxCollider>(b => b.Size = new Vector3(1f, 1f, 4f));
        Plane = Aircraft.Add<AeroplaneController>(p => tune?.Invoke(p));
        Driver = Aircraft.Add<StepDriver>();
        Runtime.Add(Aircraft);
    }

    public Runtime Runtime { get; } = new();
    public SceneObject Aircraft { get; }
    public RigidBody Body { get; }
    public AeroplaneController Plane { get; }
    public StepDriver Driver { get; }

    /// <summary>Runs physics steps, calling <c>Move</c> with these inputs in each.</summary>
    public void Fly(int steps, float roll = 0f, float pitch = 0f, float yaw = 0f, float throttle = 0f, bool airBrakes = false)
    {
        Driver.Act = () => Plane.Move(roll, pitch, yaw, throttle, airBrakes);
        for (int i = 0; i < steps; i++) Runtime.RunFrame(Step);
    }

    public void FlySeconds(float seconds, float throttle) => Fly((int)MathF.Round(seconds / Step), throttle: throttle);

    /// <summary>A static slab whose top face is at <paramref name="top"/>.</summary>
    public void GroundAt(float top)
    {
        var ground = new SceneObject("Ground") { Tag = Tags.Ground };
        ground.Transform.Position = new Vector3(0f, top - 1f, 0f);
        ground.Add<BoxCollider>(b => b.Size = new Vector3(2000f, 2f, 2000f));
        Runtime.Add(ground);
    }
}

/// <summary>Runs an action in every physics step, before the world step.</summary>
sealed class StepDriver : Component
{
    public Action? Act;
    protected override void OnPhysicsStep() => Act?.Invoke();
}
