/*
 * Checks the small motion behaviours by attaching one to a scene object, advancing a headless host
 * for a set time and reading the object's transform or its aliveness afterwards. The host is a
 * field, and xUnit builds a new instance of the class for every test case, so no clock or scene
 * carries over from one case to the next. An integer third argument to Assert.Equal is a number of
 * decimal places, so 0 compares whole degrees or units.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Behaviours;

namespace Skyfarer.Game.Tests.Behaviours;

/// <summary>The behaviours that move their object, by their timings.</summary>
public class MotionBehaviourTests
{
    readonly HeadlessHost host = new(frameTime: 0.02f);

    SceneObject Live(SceneObject o)
    {
        // A behaviour may be attached before or after this call; the tests below do both.
        host.Runtime.Add(o);
        return o;
    }

    [Fact]
    public void Rotate360RollsOnceRoundInASecondEveryPeriodAndNotWhenSwitchedOff()
    {
        var o = new SceneObject("Opponent model");
        o.Transform.LocalEulerAngles = new Vector3(10f, 30f, 0f);
        var roll = o.Add<Rotate360>(r => r.time = 2f);
        Live(o);

        // With a period of 2 s and a roll lasting 1 s, 2.5 s is half a turn in. The sign is
        // dropped because +180° and −180° are the same attitude.
        host.RunSeconds(2.5);                // half way through the first roll
        Assert.Equal(180f, Math.Abs(o.Transform.LocalEulerAngles.Z), 0);
        host.RunSeconds(0.6);                // done: back where it began
        Assert.Equal(0f, Wrapped(o.Transform.LocalEulerAngles.Z), 1);
        Assert.Equal(30f, o.Transform.LocalEulerAngles.Y, 1);

        roll.Enabled = false;                // the player touched it: no more rolls
        // This ends at 4.6 s. A roll begun at 4 s would stand near 216°, which Wrapped turns into
        // 144, so the check would fail.
        host.RunSeconds(1.5);
        Assert.Equal(0f, Wrapped(o.Transform.LocalEulerAngles.Z), 1);
    }

    [Fact]
    public void RotateBehaviourTurnsAboutItsOwnAxesByDegreesPerSecond()
    {
        var o = Live(new SceneObject("Radar"));
        o.Add<RotateBehaviour>(r => r.RotationAmount = new Vector3(0f, 90f, 0f));
        host.RunSeconds(1);
        Assert.Equal(90f, o.Transform.LocalEulerAngles.Y, 0);
    }

    [Theory]
    [InlineData(0.02f, 50f)] // one unit a step at the standard step: 50 a second
    [InlineData(0.01f, 100f)]
    public void TranslationMovesAFixedDistanceEveryPhysicsStepWhateverItsLength(float step, float perSecond)
    {
        // One second holds 1 / 0.02 = 50 steps or 1 / 0.01 = 100, and the distance follows that
        // count.
        host.Runtime.Time.PhysicsStep = step;
        var o = Live(new SceneObject("Cloud"));
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // forward is +x
        o.Add<Translation>(t => t.speed = 1f);
        host.RunSeconds(1);
        Assert.Equal(perSecond, o.Transform.Position.X, 0);
    }

    [Fact]
    public void MoveDownSinksStraightDownInTheWorldWhateverWayTheObjectFaces()
    {
        var o = Live(new SceneObject("Water"));
        // The pitch of one radian tells the axes apart: sinking along the object's own down would
        // also move it in z.
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f);
        o.Add<MoveDown>(m => m.speed = 3f);
        host.RunSeconds(2);
        Assert.Equal(new Vector3(0f, -6f, 0f), Round(o.Transform.Position));
    }

    [Fact]
    public void LookTurnsTowardsItsTarget()
    {
        var target = Live(new SceneObject("Aircraft"));
        target.Transform.Position = new Vector3(100f, 0f, 0f);
        var o = Live(new SceneObject("Camera"));
        o.Add<Look>(l => l.target = target);
        host.RunFrame();
        Assert.Equal(Vector3.UnitX, Round(o.Transform.Forward));
    }

    [Fact]
    public void DestroyRemovesItsObjectAfterItsLifetime()
    {
        var o = new SceneObject("Spent effect");
        o.Add<Destroy>(); // the default two seconds
        Live(o);
        host.RunSeconds(1.9);
        Assert.True(o.IsAlive);
        host.RunSeconds(0.2);
        Assert.False(o.IsAlive);
    }

    [Fact]
    public void CameraShakeJiggleswhileOnAndRestsWhereItWasWhenSwitchedOffOrRunOut()
    {
        var camera = Live(new SceneObject("Main camera"));
        camera.Transform.LocalPosition = new Vector3(0f, 2f, -5f);
        var shake = camera.Add<CameraShake>(s => { s.shakeDuration = 1f; s.shakeAmount = 30f; });
        host.RunFrames(3);
        Assert.NotEqual(new Vector3(0f, 2f, -5f), camera.Transform.LocalPosition);
        shake.Enabled = false;
        // No frame runs between switching off and this check, so the rest position has to come
        // back at once.
        Assert.Equal(new Vector3(0f, 2f, -5f), camera.Transform.LocalPosition);
        shake.Enabled = true;
        shake.shakeDuration = 0f;
        host.RunFrame();
        Assert.Equal(new Vector3(0f, 2f, -5f), camera.Transform.LocalPosition);
    }

    /// <summary>
    /// Measures the distance from level across the 360° seam: 359.9 becomes 0.1, while values
    /// within ±180 keep their sign.
    /// </summary>
    static float Wrapped(float degrees) => MathF.Abs(degrees) > 180f ? 360f - MathF.Abs(degrees) : degrees;

    static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
