using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

/// <summary>
/// Making room in the broad phase's tree reaches into the physics library. These tests fail when
/// a new version of the library no longer keeps the tree where the room is made, or when the room
/// changes the tree the leaves make, which would change every contact after it.
/// </summary>
public class TreeRoomTests
{
    const int Points = 40;

    /// <summary>A box, then a static field of triangles in one batch, as a mission's terrain goes in.</summary>
    static (DynamicTree Tree, List<IDynamicTreeProxy> Proxies, int RoomBefore) Build(bool makeRoom)
    {
        var world = new World();
        var box = world.CreateRigidBody();
        box.AddShape(new BoxShape(1f));
        box.Position = new JVector(30f, 4f, 20f);
        var points = new JVector[Points * Points];
        for (int x = 0; x < Points; x++)
            for (int z = 0; z < Points; z++)
                points[x * Points + z] = new JVector(x * 2f, 3f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f), z * 2f);
        var mesh = GridMesh.Create(points, Points, Points, "test");
        var ground = world.CreateRigidBody();
        ground.MotionType = MotionType.Static;
        var shapes = new List<RigidBodyShape>();
        for (int i = 0; i < mesh.Indices.Length; i++) shapes.Add(new TriangleShape(mesh, i));
        if (makeRoom) TreeRoom.Reserve(world.DynamicTree, shapes.Count);
        int room = TreeRoom.Capacity(world.DynamicTree);
        ground.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
        return (world.DynamicTree, [box.Shapes[0], .. shapes], room);
    }

    [Fact]
    public void LeavesMakeTheSameTreeInTheRoomMadeForThemAndTheTreeDoesNotGrow()
    {
        var (plain, plainProxies, _) = Build(makeRoom: false);
        var (roomy, roomyProxies, room) = Build(makeRoom: true);

        Assert.Equal(room, TreeRoom.Capacity(roomy));
        Assert.Equal(TreeRoom.Capacity(plain), room);
        Assert.Equal(plain.Root, roomy.Root);
        var a = plain.Nodes;
        var b = roomy.Nodes;
        Assert.Equal(a.Length, b.Length);
        for (int i = 0; i < a.Length; i++)
        {
            Assert.Equal((a[i].Left, a[i].Right, a[i].Parent, a[i].Height, a[i].LeafCount), (b[i].Left, b[i].Right, b[i].Parent, b[i].Height, b[i].LeafCount));
            Assert.Equal(a[i].ExpandedBox, b[i].ExpandedBox);
            int leafA = a[i].Proxy is { } p ? plainProxies.IndexOf(p) : -1, leafB = b[i].Proxy is { } q ? roomyProxies.IndexOf(q) : -1;
            Assert.Equal(leafA, leafB);
        }
    }
}
