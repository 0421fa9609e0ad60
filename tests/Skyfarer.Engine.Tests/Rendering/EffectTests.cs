/*
 * Runs particle emitters and trails in a HeadlessHost and checks what they hold after a known
 * stretch of game time. An effect is configured on a SceneObject, the object is added to the
 * runtime, and frames are then run by count or by seconds. Expected counts follow from rate,
 * lifetime and spacing, with ranges where frame rounding can shift a result by a point or a
 * particle.
 */
using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// The init action sets the emitter up before its object joins the runtime, so a start burst
    /// already uses those settings and is alive when this returns.
    /// </summary>
    static (HeadlessHost Host, SceneObject Obj, ParticleEmitter Emitter) Live(Action<ParticleEmitter> init)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("smoke");
        var emitter = obj.Add(init);
        host.Runtime.Add(obj);
        return (host, obj, emitter);
    }

    [Fact]
    public void EmitsAtItsRateAfterTheStartBurstAndParticlesDieAtTheirLifetime()
    {
        var (host, _, e) = Live(e => { e.Rate = 30; e.StartBurst = 5; e.Lifetime = 10; e.LifetimeJitter = 0; });
        Assert.Equal(5, e.AliveCount);
        host.RunSeconds(1);
        // The burst of 5 plus 30 from one second at the rate; 34 allows for a particle still due
        // at the frame boundary.
        Assert.InRange(e.AliveCount, 34, 35);

        e.Stop();
        // Now at 10.5 s: the burst and whatever was emitted in the first half second are past
        // their 10 s. One second later even the last particle, born at about 1 s, has expired.
        host.RunSeconds(9.5);
        Assert.InRange(e.AliveCount, 1, 34); // the oldest are gone, the youngest not yet
        host.RunSeconds(1);
        Assert.Equal(0, e.AliveCount);
    }

    [Fact]
    public void TheStoreIsCappedAndAFrozenGameFreezesTheEffect()
    {
        // Half a second at this rate would give 500 particles, ten times the store, and none is
        // old enough to die and free a place.
        var (host, _, e) = Live(e => { e.Rate = 1000; e.MaxParticles = 50; e.Lifetime = 5; });
        host.RunSeconds(0.5);
        Assert.Equal(50, e.AliveCount);

        var before = e.Particles.ToArray().Select(p => p.Position).ToArray();
        host.Runtime.Time.Scale = 0;
        host.RunSeconds(1);
        Assert.Equal(before, e.Particles.ToArray().Select(p => p.Position));
    }

    [Fact]
    public void ParticlesLeaveAlongTheObjectsUpWithinTheConeAndFallWithGravity()
    {
        // PlayOnEnable is off so that the burst waits for Play, after the object is turned;
        // launched earlier, the particles would leave along the unturned up axis.
        var (host, obj, e) = Live(e => { e.Rate = 0; e.StartBurst = 40; e.Speed = 5; e.SpeedJitter = 0; e.SpreadAngle = 10; e.Lifetime = 10; e.PlayOnEnable = false; e.GravityScale = 1; });
        obj.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 0, -90)); // up now points along +x
        e.Play();
        float cos10 = MathF.Cos(10 * MathF.PI / 180);
        Assert.All(e.Particles.ToArray(), p => Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX) >= cos10 - 1e-4f, p.Velocity.ToString()));

        host.RunSeconds(1);
        // The most a 5 m/s particle can have across the cone's axis, about 0.87 m/s. Since the
        // axis is +x, this is also the spread in y around the 9.81 m/s gained in one second of
        // falling.
        float sideways = 5 * MathF.Sin(10 * MathF.PI / 180) + 0.01f;
        Assert.All(e.Particles.ToArray(), p => Assert.InRange(p.Velocity.Y, -9.81f - sideways, -9.81f + sideways));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorldSpaceParticlesStayBehindWhenTheEmitterMovesLocalOnesComeAlong(bool worldSpace)
    {
        // With no speed, a particle's x can only change through the emitter's own move.
        var (host, obj, e) = Live(e => { e.Rate = 0; e.StartBurst = 10; e.Speed = 0; e.SpeedJitter = 0; e.Lifetime = 10; e.WorldSpace = worldSpace; });
        obj.Transform.Position = new Vector3(100, 0, 0);
        host.RunFrame();
        float expectedX = worldSpace ? 0 : 100;
        Assert.All(e.Particles.ToArray(), p => Assert.Equal(expectedX, e.WorldPositionOf(p).X, 3));
    }

    [Fact]
    public void SizeAndColourFollowTheParticlesLife()
    {
        var (_, _, e) = Live(e => { e.StartSize = 1; e.EndSize = 3; e.StartColor = new Color(1, 0, 0, 1); e.EndColor = new Color(0, 0, 1, 0); });
        // Age 1 of 2 is half a life, so size and colour should lie midway: 1 to 3 gives 2, red to
        // clear blue gives half of both.
        var half = new Particle { Age = 1, Lifetime = 2 };
        Assert.Equal(2f, e.SizeAt(half));
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), e.ColorAt(half));
    }

    [Fact]
    public void ANonLoopingEffectOnlyBurstsAndSwitchingTheObjectBackOnReplaysIt()
    {
        var (host, obj, e) = Live(e => { e.Rate = 100; e.StartBurst = 8; e.Looping = false; e.Lifetime = 0.5f; e.LifetimeJitter = 0; });
        host.RunSeconds(1);
        Assert.Equal(0, e.AliveCount);
        // The rate of 100 must be ignored here, or particles younger than half a second would
        // still be alive.
        Assert.False(e.IsEmitting);

        obj.Hide();
        obj.Show();
        Assert.Equal(8, e.AliveCount);
    }
}

public class TrailRendererTests
{
    [Fact]
    public void PointsAreLaidAsTheObjectMovesAndFadeAfterTheirLifetime()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("plane");
        var trail = obj.Add<TrailRenderer>(t => { t.Lifetime = 0.5f; t.MinVertexDistance = 1f; });
        host.Runtime.Add(obj);

        // 0.4 m per frame: a point every third frame.
        for (int i = 0; i < 30; i++)
        {
            obj.Transform.Position = new Vector3(0, 0, i * 0.4f);
            host.RunFrame();
        }
        var laid = Enumerable.Range(0, trail.PointCount).Select(i => trail[i]).ToArray();
        Assert.InRange(laid.Length, 9, 11); // half a second of points, one every 0.05 s
        Assert.All(laid.Zip(laid.Skip(1)), pair => Assert.True(pair.Second.Position.Z - pair.First.Position.Z >= 1f));
        Assert.True(laid[^1].Time > laid[0].Time);
        // The oldest point left is close to its 0.5 s limit, so LifeOf gives the share of life
        // used up, not the share remaining.
        Assert.InRange(trail.LifeOf(laid[0]), 0.8f, 1f);

        // Standing still: the old points fade and only the spot where it stands is left.
        host.RunSeconds(0.6);
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(obj.Transform.Position, trail[0].Position);
    }

    [Fact]
    public void TheRingKeepsTheNewestPointsAndAFreshShowStartsAFreshTrail()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("plane");
        var trail = obj.Add<TrailRenderer>(t => { t.Lifetime = 100; t.MinVertexDistance = 0.1f; t.MaxPoints = 4; });
        host.Runtime.Add(obj);
        for (int i = 0; i < 10; i++)
        {
            obj.Transform.Position = new Vector3(i, 0, 0);
            host.RunFrame();
        }
        // Ten points went into a ring of four; index 0 is the oldest one kept.
        Assert.Equal(new float[] { 6, 7, 8, 9 }, Enumerable.Range(0, 4).Select(i => trail[i].Position.X));

        obj.Hide();
        obj.Transform.Position = new Vector3(500, 0, 0);
        obj.Show();
        host.RunFrame();
        // Had the old points survived the hiding, the trail would stretch from x = 9 to 500.
        Assert.Equal(1, trail.PointCount);
        Assert.Equal(500f, trail[0].Position.X);
    }
}
