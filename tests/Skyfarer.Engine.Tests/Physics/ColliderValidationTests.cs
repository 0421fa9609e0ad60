/*
 * Checks that a malformed collider is refused when its object is added to the runtime, with an
 * error naming the object and the fault. Each data row gives the object's name, an action that
 * attaches the bad collider, and a fragment the message must contain.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class ColliderValidationTests
{
    /// <summary>
    /// Three vertices allow indices 0 to 2, so 3 is out of range. A 1 × 5 field has no second row
    /// to form a cell, and a z scale of 0 flattens otherwise default cells.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, string> BadColliders => new()
    {
        { "flat box", o => o.Add<BoxCollider>(b => b.Size = new Vector3(1, 0, 1)), "box size" },
        { "no ball", o => o.Add<SphereCollider>(s => s.Radius = -1f), "sphere radius" },
        { "torn mesh", o => o.Add<MeshCollider>(m => { m.Vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitZ }; m.Indices = new[] { 0, 1, 3 }; }), "index 3" },
        { "ragged mesh", o => o.Add<MeshCollider>(m => { m.Vertices = new[] { Vector3.Zero, Vector3.UnitX }; m.Indices = new[] { 0, 1 }; }), "multiple of 3" },
        { "tiny field", o => o.Add<HeightFieldCollider>(h => h.Heights = new float[1, 5]), "2×2" },
        { "no cells", o => o.Add<HeightFieldCollider>(h => h.CellSize = 0f), "cell size" },
        { "squashed field", o => { o.Transform.LocalScale = new Vector3(1, 1, 0); o.Add<HeightFieldCollider>(); }, "too small" },
    };

    [Theory]
    [MemberData(nameof(BadColliders))]
    public void BadShapeIsRefusedByNameAndLeavesNothingBehind(string name, Action<SceneObject> addCollider, string message)
    {
        var f = new PhysicsFixture();
        var o = new SceneObject(name);
        // Attaching the collider must not throw, because only the Add below is expected to.
        addCollider(o);
        var e = Assert.Throws<InvalidOperationException>(() => f.Runtime.Add(o));
        Assert.Contains(name, e.Message);
        Assert.Contains(message, e.Message);
        // This ray passes straight down near the origin, where the object was placed, so a shape
        // left in the world could be hit.
        Assert.False(f.Runtime.Physics.Raycast(new Vector3(0.2f, 10, 0.2f), -Vector3.UnitY, 100f, out _));
        f.Steps(2); // the world still steps
    }
}
