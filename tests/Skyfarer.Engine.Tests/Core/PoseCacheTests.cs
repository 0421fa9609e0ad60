/*
 * Compares the poses that Transform reports with reference poses recomputed from local values on
 * each call, and checks when the Moved event is raised. The Ref methods climb the parent chain and
 * keep no state, so they cannot go stale as a cached pose can. The main test applies a seeded
 * series of random changes to a tree of eight objects and calls AssertMatches after each one. The
 * other two tests count Moved notifications through subtrees, including ones whose poses are not
 * read in between.
 */
using System.Numerics;

namespace Skyfarer.Engine.Tests.Core;

/// <summary>The cached world pose against the same pose worked out afresh from the local values up the hierarchy.</summary>
public class PoseCacheTests
{
    /// <summary>
    /// A local position is a point in the parent's space, so RefPoint can carry it from there to
    /// the world.
    /// </summary>
    static Vector3 RefPosition(Transform t) => t.Parent is null ? t.LocalPosition : RefPoint(t.Parent, t.LocalPosition);
    static Quaternion RefRotation(Transform t) => t.Parent is null ? t.LocalRotation : Quaternion.Normalize(RefRotation(t.Parent) * t.LocalRotation);
    /// <summary>
    /// Scales multiply per axis and ignore the rotations in between, so this is what LossyScale is
    /// held to, not an exact world scale.
    /// </summary>
    static Vector3 RefScale(Transform t) => t.Parent is null ? t.LocalScale : RefScale(t.Parent) * t.LocalScale;

    /// <summary>
    /// Applies scale, then rotation, then translation, and passes the result to the parent as a
    /// point in its space. With scale 2, no rotation and position (0, 5, 0), the point (1, 0, 0)
    /// becomes (2, 5, 0).
    /// </summary>
    static Vector3 RefPoint(Transform t, Vector3 local)
    {
        var p = Vector3.Transform(local * t.LocalScale, t.LocalRotation) + t.LocalPosition;
        return t.Parent is null ? p : RefPoint(t.Parent, p);
    }

    /// <summary>
    /// Undoes RefPoint in reverse: the outermost ancestor first, and at each level translation,
    /// then rotation, then scale. An axis with scale 0 is divided by 1 instead, which keeps the
    /// result finite; InverseTransformPoint must follow the same rule to match.
    /// </summary>
    static Vector3 RefInverse(Transform t, Vector3 world)
    {
        var p = t.Parent is null ? world : RefInverse(t.Parent, world);
        var s = t.LocalScale;
        return Vector3.Transform(p - t.LocalPosition, Quaternion.Inverse(t.LocalRotation)) / new Vector3(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
    }

    static void AssertMatches(IEnumerable<Transform> all, string after)
    {
        var probe = new Vector3(1.5f, -2f, 3f);
        foreach (var t in all)
        {
            string where = $"{t.Owner.Name} after {after}";
            Assert.True(Vector3.Distance(RefPosition(t), t.Position) < 1e-3f, $"position of {where}: {t.Position} vs {RefPosition(t)}");
            // A quaternion and its negation are the same rotation, so the absolute dot product is
            // compared with 1.
            Assert.True(MathF.Abs(Quaternion.Dot(RefRotation(t), t.Rotation)) > 0.99999f, $"rotation of {where}");
            Assert.True(Vector3.Distance(RefScale(t), t.LossyScale) < 1e-4f, $"scale of {where}");
            Assert.True(Vector3.Distance(RefPoint(t, probe), t.TransformPoint(probe)) < 1e-3f, $"point of {where}");
            Assert.True(Vector3.Distance(RefInverse(t, probe), t.InverseTransformPoint(probe)) < 1e-3f, $"inverse point of {where}");
            Assert.True(Vector3.Distance(RefPoint(t, probe), Vector3.Transform(probe, t.WorldMatrix)) < 1e-3f, $"matrix of {where}");
        }
    }

    // Read after each change: every pose (all caches in use), or a few at random, so changes also
    // land on subtrees whose poses nobody has read since the last change.
    [Theory]
    [InlineData(1.0)]
    [InlineData(0.25)]
    public void TheCachedPoseFollowsEveryChangeOfPoseScaleAndParentDownTheSubtree(double readShare)
    {
        // The fixed seed makes every run draw the same tree and changes, so a failure can be
        // repeated. Adding or removing a draw shifts all that follow.
        var rng = new Random(7);
        // Gives a value from -range up to range.
        float R(float range) => (float)(rng.NextDouble() * 2 - 1) * range;
        Quaternion Turn() => Quaternion.Normalize(Quaternion.CreateFromYawPitchRoll(R(3f), R(3f), R(3f)));

        var objects = new List<SceneObject>();
        for (int i = 0; i < 8; i++)
        {
            // A parent is picked only from objects already built, so the start is a single tree
            // under o0 without cycles.
            var o = i == 0 ? new SceneObject("o0") : new SceneObject($"o{i}", objects[rng.Next(objects.Count)]);
            o.Transform.LocalPosition = new Vector3(R(10), R(10), R(10));
            o.Transform.LocalRotation = Turn();
            o.Transform.LocalScale = new Vector3(1 + R(0.5f), 1 + R(0.5f), 1 + R(0.5f));
            objects.Add(o);
        }
        var all = objects.Select(o => o.Transform).ToList();
        AssertMatches(all, "building");

        // Sixty rounds go through these ten entries in turn, six times each. Zero scales and moves
        // to the root stay in effect, so later rounds also work on flattened axes and on several
        // separate trees.
        var changes = new (string Name, Action<Transform> Change)[]
        {
            ("a local move", t => t.LocalPosition += new Vector3(R(5), R(5), R(5))),
            ("a local turn", t => t.LocalRotation = Turn() * t.LocalRotation),
            ("a non-uniform scale", t => t.LocalScale = new Vector3(0.5f + R(0.4f), 2f + R(0.5f), 1f)),
            ("a zero scale", t => t.LocalScale = new Vector3(0f, 1f, 1f)),
            ("a world move", t => t.Position = new Vector3(R(20), R(20), R(20))),
            ("a world turn", t => t.Rotation = Turn()),
            ("a world pose in one call", t => t.SetPositionAndRotation(new Vector3(R(20), R(20), R(20)), Turn())),
            ("a reparent keeping the pose", t => Reparent(t, all[rng.Next(all.Count)], keep: true)),
            ("a reparent moving with the parent", t => Reparent(t, all[rng.Next(all.Count)], keep: false)),
            ("a move to the root", t => t.SetParent(null)),
        };
        for (int round = 0; round < 60; round++)
        {
            var (name, change) = changes[round % changes.Length];
            var target = all[rng.Next(all.Count)];
            // Read first, so a change must clear a cache that is in use.
            _ = target.Position;
            change(target);
            // NextDouble is below 1, so a share of 1.0 checks all eight transforms, while 0.25
            // checks about two. The skipped ones keep whatever state the change left them in until
            // a later round reads them.
            AssertMatches(all.Where(_ => rng.NextDouble() < readShare), $"{name} of {target.Owner.Name}");
        }
    }

    /// <summary>
    /// Walks up from the new parent, starting with that parent itself, so a transform is also never
    /// placed under itself. In such a case the round leaves the tree as it was.
    /// </summary>
    static void Reparent(Transform t, Transform parent, bool keep)
    {
        for (var p = parent; p is not null; p = p.Parent)
            if (p == t) return; // not under its own descendant
        t.SetParent(parent, keep);
    }

    /// <summary>
    /// Position and rotation both change here, yet each transform must raise Moved once, not once
    /// per property.
    /// </summary>
    [Fact]
    public void APoseSetInOneCallTellsTheSubtreeOnce()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root);
        int rootMoves = 0, childMoves = 0;
        root.Transform.Moved += () => rootMoves++;
        child.Transform.Moved += () => childMoves++;

        root.Transform.SetPositionAndRotation(new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.3f, 0f, 0f));

        Assert.Equal((1, 1), (rootMoves, childMoves));
        Assert.Equal(new Vector3(1, 2, 3), root.Transform.Position);
    }

    [Fact]
    public void AWatcherUnderPosesNobodyReadsHearsEveryMoveAboveItUntilItLeavesOrStops()
    {
        var root = new SceneObject("root");
        var other = new SceneObject("other root");
        var middle = new SceneObject("middle", root);
        var watched = new SceneObject("watched", new SceneObject("between", middle));
        int heard = 0;
        Action count = () => heard++;
        watched.Transform.Moved += count;

        // No pose is read between these moves, so the event must not depend on someone having
        // refreshed the cache since the last one.
        for (int i = 1; i <= 3; i++) root.Transform.LocalPosition = new Vector3(i, 0, 0);
        Assert.Equal(3, heard);
        Assert.Equal(new Vector3(3, 0, 0), watched.Transform.Position);

        // Reparenting an ancestor counts as one move for the watcher. From here on the old root
        // must no longer reach it, while the new one must.
        middle.Transform.SetParent(other.Transform, keepWorldPose: false);
        Assert.Equal(4, heard);
        root.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(4, heard);
        other.Transform.LocalPosition = new Vector3(0, 5, 0);
        Assert.Equal(5, heard);
        // The local positions below the new root are all zero and were kept in the move, so the
        // watcher sits exactly at that root.
        Assert.Equal(new Vector3(0, 5, 0), watched.Transform.Position);

        watched.Transform.Moved -= count;
        watched.Transform.Moved -= count; // a second removal of the same handler changes nothing
        other.Transform.LocalPosition = Vector3.Zero;
        Assert.Equal(5, heard);
        // With no handler left the event is silent, but the pose still has to follow the ancestor.
        Assert.Equal(Vector3.Zero, watched.Transform.Position);
    }
}
