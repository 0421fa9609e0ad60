using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

/// <summary>A live runtime stepped one physics step per frame, with builders for the usual bodies.</summary>
sealed class PhysicsFixture
{
    public Runtime Runtime { get; } = new();

    public PhysicsFixture(float step = 0.02f) => Runtime.Time.PhysicsStep = step;

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++) Runtime.RunFrame(Runtime.Time.PhysicsStep);
    }

    public SceneObject Box(string name, Vector3 position, Vector3 size, string tag = "Untagged", bool trigger = false, SceneObject? parent = null)
    {
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        o.Tag = tag;
        o.Transform.Position = position;
        o.Add<BoxCollider>(b => { b.Size = size; b.IsTrigger = trigger; });
        if (parent is null) Runtime.Add(o);
        return o;
    }

    /// <summary>A static ground slab whose top face is at y = 0.</summary>
    public SceneObject Ground(string tag = "ground") => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200), tag);

    public static RigidBody MakeBody(SceneObject o, float mass = 1f, bool gravity = true, bool kinematic = false) =>
        o.Add<RigidBody>(r => { r.Mass = mass; r.UseGravity = gravity; r.IsKinematic = kinematic; r.AngularDrag = 0f; });
}

/// <summary>Counts the contact callbacks an object receives and remembers the other side's tags.</summary>
sealed class ContactLog : Component
{
    public int Enters, Stays, Exits, CollisionEnters, CollisionExits;
    public readonly List<string> Log = new();
    public Collision? LastCollision;

    protected override void OnTriggerEnter(Collider other) { Enters++; Log.Add("enter " + other.Tag); }
    protected override void OnTriggerStay(Collider other) => Stays++;
    protected override void OnTriggerExit(Collider other) { Exits++; Log.Add("exit " + other.Tag); }
    protected override void OnCollisionEnter(Collision c) { CollisionEnters++; LastCollision = c; Log.Add("hit " + c.Other.Tag); }
    protected override void OnCollisionExit(Collision c) { CollisionExits++; Log.Add("unhit " + c.Other.Tag); }
}

/// <summary>Runs an action in every physics step, before the world step.</summary>
sealed class StepDriver : Component
{
    public Action? Act;
    protected override void OnPhysicsStep() => Act?.Invoke();
}
