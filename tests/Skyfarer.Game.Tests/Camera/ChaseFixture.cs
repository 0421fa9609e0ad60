using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Game.Tests.Camera;

/// <summary>
/// A weightless aircraft (a box with a flight model for its engine-power ceiling and the rules
/// component the rig asks about looking back) gliding at a set velocity, and a chase rig
/// following it: rig → pivot → camera. Live after <see cref="Start"/>.
/// </summary>
sealed class ChaseFixture
{
    public readonly HeadlessHost Host = new();
    public readonly SceneObject Aircraft = new("Aircraft");
    public readonly SceneObject Rig = new("Rig");
    public readonly RigidBody Body;
    public readonly AeroplaneController Flight;
    public readonly PlayerController Rules;
    public readonly AirplaneCamera Chase;
    public readonly ViewCamera View;

    public ChaseFixture(float headingDegrees = 0f, float enginePower = 25f, bool occlusion = false)
    {
        Aircraft.Transform.Position = new Vector3(0f, 50f, 0f);
        Aircraft.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, headingDegrees * MathF.PI / 180f);
        Body = Aircraft.Add<RigidBody>(b => { b.UseGravity = false; b.AngularDrag = 0f; b.Interpolate = true; });
        Aircraft.Add<BoxCollider>(b => b.Size = new Vector3(8f, 1f, 6f));
        Flight = Aircraft.Add<AeroplaneController>(a => a.m_MaxEnginePower = enginePower);
        // Only its look-back flag is read here: switched off, it runs none of the mission rules.
        Rules = Aircraft.Add<PlayerController>(p => p.Enabled = false);
        var pivot = new SceneObject("Pivot", Rig);
        var camera = new SceneObject("Camera", pivot);
        View = camera.Add<ViewCamera>();
        Chase = Rig.Add<AirplaneCamera>(c => c.useOcclusion = occlusion);
    }

    public Runtime Runtime => Host.Runtime;
    public Transform Plane => Aircraft.Transform;
    public Transform Camera => View.Transform;

    public ChaseFixture Start(Vector3 velocityInOwnAxes = default)
    {
        Runtime.Add(Aircraft);
        Runtime.Add(Rig);
        Body.Velocity = Vector3.Transform(velocityInOwnAxes, Plane.Rotation);
        Chase.SetTarget(Aircraft);
        return this;
    }

    /// <summary>A solid box (or a trigger) whose near face, towards −z of the aircraft, stands <paramref name="behind"/> units behind it.</summary>
    public SceneObject Wall(float behind, bool trigger = false)
    {
        var wall = new SceneObject(trigger ? "Gate" : "Wall");
        wall.Transform.Position = Plane.Position - Plane.Forward * (behind + 0.5f);
        wall.Transform.Rotation = Plane.Rotation;
        wall.Add<BoxCollider>(b => { b.Size = new Vector3(40f, 40f, 1f); b.IsTrigger = trigger; });
        Runtime.Add(wall);
        return wall;
    }

    public void RunSeconds(double seconds) => Host.RunSeconds(seconds);

    /// <summary>Where the rig stands relative to the aircraft, in the aircraft's heading frame: (right, up, ahead).</summary>
    public Vector3 RigOffset()
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Plane.EulerAngles.Y * MathF.PI / 180f);
        return Vector3.Transform(Rig.Transform.Position - Plane.Position, Quaternion.Inverse(heading));
    }
}
