using System.Numerics;
using Jitter2.LinearMath;

namespace Skyfarer.Engine.Physics;

// Static height fields join the world square by square (see HeightFieldChunks): the ground the
// scene names at once, the rest where bodies and rays come near it, before every step round each
// moving body and before every ray along it.
public sealed partial class PhysicsWorld
{
    readonly List<HeightFieldChunks> grounds = new();

    void AddGround(HeightFieldCollider field)
    {
        // The mesh first: a field that cannot be solid throws before anything joins the world.
        var mesh = ShapeBuilder.HeightFieldMesh(field, Pose.Identity, ShapeBuilder.ScaleOf(field));
        var entry = StaticBodyFor(field);
        var ce = new ColliderEntry(field, nextColliderId++, entry);
        var ground = new HeightFieldChunks(field, mesh, ce, byShape);
        grounds.Add(ground);
        ground.LoadAtOnce(field.SolidAtOnce);
        entry.Colliders.Add(ce);
        field.Entry = ce;
    }

    void RemoveGround(ColliderEntry ce)
    {
        for (int i = grounds.Count - 1; i >= 0; i--)
            if (grounds[i].Entry == ce) grounds.RemoveAt(i);
    }

    void LoadGroundNearBodies()
    {
        if (grounds.Count == 0) return;
        for (int i = 0; i < movingBodies.Count; i++)
        {
            var entry = movingBodies[i];
            // A body without shapes touches nothing; its wheels' rays put in their own ground.
            if (entry.Reach <= 0f) continue;
            var body = entry.Body;
            for (int g = 0; g < grounds.Count; g++) grounds[g].LoadNear(body.Position, entry.Reach, body.Velocity);
        }
    }

    void LoadGroundAlong(Vector3 origin, Vector3 direction, float length)
    {
        for (int g = 0; g < grounds.Count; g++) grounds[g].LoadAlong(origin, direction, length);
    }

    /// <summary>Measures how far the body's shapes reach from its position, for the ground it may touch.</summary>
    static void UpdateReach(BodyEntry entry)
    {
        float reach = 0f;
        var turn = JQuaternion.Identity;
        var at = JVector.Zero;
        foreach (var ce in entry.Colliders)
            foreach (var shape in ce.Shapes)
            {
                shape.CalculateBoundingBox(in turn, in at, out var box);
                reach = MathF.Max(reach, Vector3.Max(Vector3.Abs(box.Min), Vector3.Abs(box.Max)).Length());
            }
        entry.Reach = reach;
    }
}
