using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

/// <summary>
/// The pair-table trim reaches into the physics library's broad phase. These tests fail when a
/// new version of the library no longer does what the trim relies on: the members it calls, the
/// rehash keeping every pair, the table growing by itself, and contacts found after a trim.
/// </summary>
public class PairTableTests
{
    [Fact]
    public void TheLibraryStillHasWhatTheTrimCalls()
    {
        var world = new World();
        var table = new PairTable(world.DynamicTree);
        Assert.Equal(PairTable.MinimumSlots, table.Slots);
    }

    [Fact]
    public void ContactsAreFoundThroughATrimmedTableAndItGrowsAndShrinksWithThePairs()
    {
        var world = new World { SolveMode = SolveMode.Deterministic };
        var table = new PairTable(world.DynamicTree);
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(400, 1, 400));
        ground.Position = new Vector3(0, -0.5f, 0);
        ground.MotionType = Jitter2.Dynamics.MotionType.Static;

        // One layer of boxes pressed together on the ground: far more pairs than a small table holds.
        var boxes = new List<Jitter2.Dynamics.RigidBody>();
        for (int i = 0; i < 300; i++)
        {
            var box = world.CreateRigidBody();
            box.AddShape(new BoxShape(1));
            box.Position = new Vector3((i % 20) * 0.99f, 0.49f, i / 20 * 0.99f);
            boxes.Add(box);
        }
        for (int s = 0; s < 5; s++) { world.Step(0.02f, false); table.Trim(); }
        var (slots, pairs) = world.DynamicTree.HashSetInfo;
        Assert.True(pairs > PairTable.MinimumSlots, $"only {pairs} pairs");
        Assert.InRange(slots, PairTable.SlotsFor(pairs), PairTable.TrimFactor * PairTable.SlotsFor(pairs) - 1);
        Assert.All(boxes, b => Assert.NotEmpty(b.Contacts));

        foreach (var b in boxes) world.Remove(b);
        world.Step(0.02f, false);
        table.Trim();
        Assert.Equal(0, world.DynamicTree.HashSetInfo.Count);
        Assert.Equal(PairTable.MinimumSlots, table.Slots);

        // After the shrink a new body still lands on the ground and rests there.
        var last = world.CreateRigidBody();
        last.AddShape(new BoxShape(1));
        last.Position = new Vector3(0, 3, 0);
        for (int s = 0; s < 150; s++) { world.Step(0.02f, false); table.Trim(); }
        Assert.NotEmpty(last.Contacts);
        Assert.InRange(last.Position.Y, 0.4f, 0.6f);
    }

    [Fact]
    public void AGameWorldKeepsItsTableSmallWhileBodiesMeetTheGround()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var crate = f.Box("crate", new Vector3(0, 2, 0), Vector3.One);
        PhysicsFixture.MakeBody(crate);
        f.Steps(100);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Equal(PairTable.MinimumSlots, f.Runtime.Physics.PairTableSlots);
    }

    [Theory]
    [InlineData(0, 64)]
    [InlineData(16, 64)]
    [InlineData(17, 128)]
    [InlineData(300, 2048)]
    public void SlotsKeepAQuarterLoadAtMost(int pairs, int slots) => Assert.Equal(slots, PairTable.SlotsFor(pairs));
}
