/*
 * Pins down the engine's rotation conventions and its parent and child poses, with angles in
 * degrees and +Z as the nose. The Euler theory compares one combined quaternion with three
 * single-axis turns, and the later tests read the same conventions back through a SceneObject's
 * transform. No runtime is started, so the poses have to be right as soon as they are set.
 */
using System.Numerics;

namespace Skyfarer.Engine.Tests.Core;

public class TransformTests
{
    static Quaternion About(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);

    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 10, 20, 30 }, { 45, 0, 0 }, { 0, 90, 0 }, { 0, 0, 120 }, { 350, 270, 5 },
        { 80, 200, 300 }, { 300, 10, 179 }, { 89, 45, 0 }, { 271, 359, 1 },
    };

    [Theory, MemberData(nameof(Angles))]
    public void EulerAnglesApplyRollThenPitchThenYawAndReadBack(float pitch, float yaw, float roll)
    {
        var q = Euler.ToQuaternion(new Vector3(pitch, yaw, roll));
        var probe = Vector3.Normalize(new Vector3(0.3f, -0.5f, 0.8f));
        // The innermost call acts first, so this is roll about Z, then pitch about X, then yaw
        // about Y. The probe has three non-zero components, so a turn about any one axis moves it
        // and a wrong order shows.
        var stepwise = Vector3.Transform(Vector3.Transform(Vector3.Transform(probe, About(Vector3.UnitZ, roll)), About(Vector3.UnitX, pitch)), About(Vector3.UnitY, yaw));
        Assert.True(Vector3.Distance(stepwise, Vector3.Transform(probe, q)) < 1e-5f);

        // Reading back may give a different triple for the same rotation; the rotation must match.
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // q and -q are the same rotation, so the sign of the dot product is dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Euler.FromQuaternion(q)}");
        var read = Euler.FromQuaternion(q);
        // Angles read back lie from 0 up to but not including 360, so a result rounded to 360
        // fails.
        Assert.All(new[] { read.X, read.Y, read.Z }, a => Assert.InRange(a, 0f, 359.9999f));
    }

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right: nose to +x
    [InlineData(30, 0, 0, 0, -0.5, 0.866)] // positive pitch: nose down
    [InlineData(0, 0, 90, 0, 0, 1)]    // roll leaves the nose
    public void ForwardFollowsTheLeftHandedSigns(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var t = new SceneObject("plane").Transform;
        t.EulerAngles = new Vector3(pitch, yaw, roll);
        Assert.True(Vector3.Distance(new Vector3(x, y, z), t.Forward) < 1e-3f, $"{t.Forward}");
    }

    [Fact]
    public void PositiveRollRaisesTheRightWing()
    {
        var t = new SceneObject("plane").Transform;
        t.EulerAngles = new Vector3(0, 0, 30);
        // The right vector's height is sin 30° = 0.5.
        Assert.True(t.Right.Y > 0.49f);
    }

    [Fact]
    public void ChildrenFollowTheirParentAndKeepTheirWorldPoseWhenReparented()
    {
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is doubled by the scale, turned to (2, 0, 0) by the yaw and moved by
        // (10, 0, 0), giving (12, 0, 0).
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Transform.Forward) < 1e-4f);

        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform, keepWorldPose: true);
        Assert.True(Vector3.Distance(new Vector3(12, 0, 0), child.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Transform.Forward) < 1e-4f);
        Assert.Same(other, child.Parent);
        Assert.Empty(parent.Transform.Children);
        // The child now hangs under other, so this call would close a cycle.
        Assert.Throws<InvalidOperationException>(() => other.Transform.SetParent(child.Transform));
    }
}
