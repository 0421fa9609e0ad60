/*
 * Steps a physics world by hand and checks what trigger volumes report when something overlaps
 * them. The tests build boxes through PhysicsFixture, attach a ContactLog to the objects on either
 * side, run a fixed number of steps and then read the logged enters, stays and exits. Together
 * they cover a pass through a volume, a body that falls asleep inside one, an overlap cut short by
 * removing a side, and a trigger on a child of a moving body. Step counts matter: the expected
 * positions only fit a step of 0.02 s.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Static means a collider without a RigidBody, which code may still move through its
    /// transform; the other two get a body from Attach.
    /// </summary>
    public enum Motion { Static, Kinematic, Dynamic }

    /// <summary>
    /// A 1 m box crosses a 2 m trigger box along x at 5 m/s. The side that moves does so the way
    /// its motion type allows: a dynamic body by its velocity, a kinematic body or a static
    /// collider by code writing its transform every step.
    /// </summary>
    [Theory]
    [InlineData(Motion.Dynamic, Motion.Static, false)]
    [InlineData(Motion.Kinematic, Motion.Static, false)]
    [InlineData(Motion.Dynamic, Motion.Kinematic, false)]
    [InlineData(Motion.Kinematic, Motion.Kinematic, false)]
    [InlineData(Motion.Dynamic, Motion.Dynamic, false)]
    [InlineData(Motion.Static, Motion.Kinematic, true)]  // the trigger moves over a static box
    [InlineData(Motion.Static, Motion.Dynamic, true)]
    [InlineData(Motion.Dynamic, Motion.Static, true)]    // the mover is the trigger
    public void CrossingReportsOneEnterStaysAndOneExit(Motion mover, Motion other, bool otherMoves)
    {
        var f = new PhysicsFixture();
        // Two data rows share Dynamic and Static, so otherMoves is what tells them apart: here,
        // with that pair, it makes the mover the trigger instead of moving the other side.
        bool moverIsTrigger = mover == Motion.Dynamic && other == Motion.Static && otherMoves;
        var a = f.Box("mover", new Vector3(-4, 5, 0), Vector3.One, "plane", trigger: moverIsTrigger);
        var b = f.Box("volume", new Vector3(0, 5, 0), new Vector3(2, 2, 2), "checkpoint", trigger: !moverIsTrigger);
        var (moving, still) = otherMoves && !moverIsTrigger ? (b, a) : (a, b);
        var movingKind = otherMoves && !moverIsTrigger ? other : mover;
        var stillKind = otherMoves && !moverIsTrigger ? mover : other;
        if (moverIsTrigger) (movingKind, stillKind) = (Motion.Dynamic, Motion.Static);
        // When the volume is the one that moves, the two swap places, so the moving object starts
        // at x = -4 and the still one waits at 0 whatever the row. This comes before Attach, so
        // bodies are made at the final positions.
        if (moving == b) moving.Transform.Position = new Vector3(-4, 5, 0);
        if (moving == b) still.Transform.Position = Vector3.Zero + new Vector3(0, 5, 0);
        var movingLog = moving.Add<ContactLog>();
        var stillLog = still.Add<ContactLog>();
        Attach(still, stillKind);
        var rb = Attach(moving, movingKind);
        // Both branches travel at the same pace: 5 m/s over a 0.02 s step is the 0.1 m that the
        // driver adds, so one set of expected numbers serves all rows.
        if (movingKind == Motion.Dynamic) rb!.Velocity = new Vector3(5, 0, 0);
        else moving.Add<StepDriver>(d => d.Act = () => moving.Transform.Position += new Vector3(0.1f, 0, 0));

        f.Steps(160); // 16 m: fully in, through and out

        foreach (var log in new[] { movingLog, stillLog })
        {
            Assert.Equal(1, log.Enters);
            Assert.Equal(1, log.Exits);
            // The boxes overlap while their centres are less than 0.5 + 1 = 1.5 m apart, a 3 m
            // stretch or about 30 steps. The range leaves room for contact margins at both ends.
            Assert.InRange(log.Stays, 20, 40);
        }
        Assert.Equal(moverIsTrigger ? "enter checkpoint" : "enter " + still.Tag, movingLog.Log[0]);
        if (movingKind == Motion.Dynamic) Assert.Equal(new Vector3(5, 0, 0), rb!.Velocity); // passed through, not deflected
        Assert.Equal(12f, moving.Transform.Position.X, 1);
    }

    /// <summary>
    /// Returns null for a static side, so callers may use the result only once they know the kind
    /// is dynamic. Gravity is off for the dynamic case, which keeps the path level at y = 5.
    /// </summary>
    static RigidBody? Attach(SceneObject o, Motion kind) => kind switch
    {
        Motion.Static => null,
        Motion.Kinematic => PhysicsFixture.MakeBody(o, kinematic: true),
        _ => PhysicsFixture.MakeBody(o, gravity: false),
    };

    [Fact]
    public void BodyAsleepInsideATriggerKeepsStaying()
    {
        var f = new PhysicsFixture();
        f.Ground();
        var zone = f.Box("landing zone", new Vector3(0, 1, 0), new Vector3(6, 2, 6), "landing", trigger: true);
        var zoneLog = zone.Add<ContactLog>();
        var crate = f.Box("crate", new Vector3(0, 1.5f, 0), Vector3.One, "crate");
        var rb = PhysicsFixture.MakeBody(crate, mass: 10f);
        f.Steps(300);
        Assert.False(rb.IsAwake);
        // Taken once the crate sleeps; exactly 50 more stays after 50 steps prove that the overlap
        // is still reported once per step without the body waking.
        int staysWhileAsleep = zoneLog.Stays;
        f.Steps(50);
        Assert.Equal(1, zoneLog.Enters);
        Assert.Equal(0, zoneLog.Exits);
        Assert.Equal(staysWhileAsleep + 50, zoneLog.Stays);
    }

    public enum Removal { DisableTrigger, HideTriggerObject, DestroyTriggerObject, DestroyBody, DisableBodyCollider }

    [Theory]
    [InlineData(Removal.DisableTrigger)]
    [InlineData(Removal.HideTriggerObject)]
    [InlineData(Removal.DestroyTriggerObject)]
    [InlineData(Removal.DestroyBody)]
    [InlineData(Removal.DisableBodyCollider)]
    public void RemovingASideEndsTheOverlapWithOneExit(Removal removal)
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), "zone", trigger: true);
        var zoneLog = zone.Add<ContactLog>();
        var plane = f.Box("plane", Vector3.Zero, Vector3.One, "plane");
        var planeLog = plane.Add<ContactLog>();
        PhysicsFixture.MakeBody(plane, gravity: false);
        // The overlap has to exist before a side is removed, otherwise there would be no exit to
        // wait for.
        f.Steps(3);
        Assert.Equal(1, planeLog.Enters);

        switch (removal)
        {
            case Removal.DisableTrigger: zone.Get<BoxCollider>()!.Enabled = false; break;
            case Removal.HideTriggerObject: zone.Hide(); break;
            case Removal.DestroyTriggerObject: zone.Destroy(); break;
            case Removal.DestroyBody: plane.Destroy(); break;
            case Removal.DisableBodyCollider: plane.Get<BoxCollider>()!.Enabled = false; break;
        }
        f.Steps(5);

        // The side that stays live hears the exit; a removed side hears nothing more.
        bool zoneRemoved = removal is Removal.DisableTrigger or Removal.HideTriggerObject or Removal.DestroyTriggerObject;
        var liveLog = zoneRemoved ? planeLog : zoneLog;
        Assert.Equal(1, liveLog.Exits);
        Assert.Equal(1, liveLog.Enters);
        if (removal == Removal.HideTriggerObject)
        {
            zone.Show();
            f.Steps(2);
            Assert.Equal(2, planeLog.Enters); // back in: a new overlap
        }
    }

    [Fact]
    public void ChildTriggerReportsToItsObjectAndToTheBodysObject()
    {
        var f = new PhysicsFixture();
        var aircraft = new SceneObject("aircraft");
        aircraft.Transform.Position = new Vector3(-5, 0, 0);
        var rb = PhysicsFixture.MakeBody(aircraft, gravity: false);
        aircraft.Add<BoxCollider>(b => b.Size = new Vector3(1, 1, 3));
        var bodyLog = aircraft.Add<ContactLog>();
        var sensor = new SceneObject("sensor", aircraft);
        // The sensor is centred on the aircraft, so its 2 m sphere reaches the ring before the 1 m
        // wide fuselage does and leaves it later.
        sensor.Transform.LocalPosition = new Vector3(0, 0, 0);
        sensor.Add<SphereCollider>(s => { s.Radius = 2f; s.IsTrigger = true; });
        var sensorLog = sensor.Add<ContactLog>();
        f.Runtime.Add(aircraft);
        var ring = f.Box("ring", Vector3.Zero, new Vector3(1, 6, 6), "speedRings", trigger: true);
        rb.Velocity = new Vector3(5, 0, 0);

        f.Steps(120);

        Assert.Equal(new[] { "enter speedRings", "exit speedRings" }, sensorLog.Log);
        // The body's object hears two overlaps, its own box with the ring and the child's sphere
        // with the ring, hence two enters and two exits. Sorting leaves the counts under test and
        // not how the pairs interleave.
        Assert.Equal(new[] { "enter speedRings", "enter speedRings", "exit speedRings", "exit speedRings" }, bodyLog.Log.OrderBy(s => s).ToArray());
        Assert.Equal(5f, rb.Velocity.X, 4);
        Assert.Same(rb, sensor.Get<SphereCollider>()!.AttachedRigidBody);
        Assert.Null(ring.Get<BoxCollider>()!.AttachedRigidBody);
    }
}
