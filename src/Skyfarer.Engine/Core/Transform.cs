using System.Numerics;

namespace Skyfarer.Engine;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the ordered list of
/// its children. The world frame is left-handed (+x right, +y up, +z forward); System.Numerics
/// quaternions give the expected signs: a positive turn about +x pitches the nose down, about +y
/// turns right, about +z raises the right wing.
/// <para>
/// The world pose (matrix, rotation, scale) and its inverse are cached: a change of the local pose
/// or of the parent marks the transform and its whole subtree out of date, and the next read
/// recomputes from the parent's cached pose, so a read never walks up the hierarchy more than once
/// per change. A root's pose is its local one and is read as it is.
/// </para>
/// </summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Quaternion localRotation = Quaternion.Identity;
    Vector3 localScale = Vector3.One;

    // Made on the first read that needs it, so a transform that is only ever moved (most roots)
    // stays small and the frame's walk over thousands of them stays in the cache.
    WorldPose? cache;

    /// <summary>The cached world pose; each part is valid while its flag is clear.</summary>
    sealed class WorldPose
    {
        public bool Stale = true, InverseStale = true;
        public Matrix4x4 World, Inverse;
        public Quaternion Rotation = Quaternion.Identity;
        public Vector3 Scale = Vector3.One;
    }

    WorldPose Cache => cache ??= new WorldPose();

    internal Transform(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;
    public int ChildCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Raised whenever the pose changes; physics uses it to notice direct moves.</summary>
    internal event Action? Moved
    {
        add { moved += value; CountWatchers(this, +1); }
        remove
        {
            var before = moved;
            moved -= value;
            if (!ReferenceEquals(before, moved)) CountWatchers(this, -1);
        }
    }

    Action? moved;

    // Handlers of Moved on this transform and everywhere below it. A move walks only into children
    // that have one below them or whose pose is cached fresh: a stale child's whole subtree is stale
    // already (reading a pose freshens its ancestors first), so walking it again changes nothing.
    // The HUD and the effects hang under the chase camera, which moves every frame.
    int watchers;

    static void CountWatchers(Transform? from, int change)
    {
        for (var t = from; t is not null; t = t.Parent) t.watchers += change;
    }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; NotifyMoved(); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); NotifyMoved(); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; NotifyMoved(); }
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : World.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return localRotation;
            return Fresh().Rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Product of the scales up the hierarchy (ignores shear, as the game needs no more).</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null) return localScale;
            return Fresh().Scale;
        }
    }

    /// <summary>Euler angles in degrees (x pitch, y yaw, z roll), each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Sets the world position and rotation in one change: the subtree hears of it once.</summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        if (Parent is null)
        {
            localPosition = position;
            localRotation = Quaternion.Normalize(rotation);
        }
        else
        {
            localPosition = Parent.InverseTransformPoint(position);
            localRotation = Quaternion.Normalize(Quaternion.Inverse(Parent.Rotation) * rotation);
        }
        NotifyMoved();
    }

    public Vector3 TransformPoint(Vector3 local) =>
        Parent is null ? Vector3.Transform(local * localScale, localRotation) + localPosition : Vector3.Transform(local, World);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, FreshInverse());

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);
    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>World matrix in System.Numerics row-vector convention (scale, then rotate, then move).</summary>
    public Matrix4x4 WorldMatrix => World;

    Matrix4x4 World => Fresh().World;

    /// <summary>Scale, then rotate, then move, built directly: the rotation's rows scaled and the translation set.</summary>
    Matrix4x4 LocalMatrix()
    {
        var m = Matrix4x4.CreateFromQuaternion(localRotation);
        var s = localScale;
        m.M11 *= s.X; m.M12 *= s.X; m.M13 *= s.X;
        m.M21 *= s.Y; m.M22 *= s.Y; m.M23 *= s.Y;
        m.M31 *= s.Z; m.M32 *= s.Z; m.M33 *= s.Z;
        m.Translation = localPosition;
        return m;
    }

    /// <summary>The cache, brought up to date from the parent's.</summary>
    WorldPose Fresh()
    {
        var c = Cache;
        if (!c.Stale) return c;
        var local = LocalMatrix();
        if (Parent is { } p)
        {
            c.World = local * p.World;
            c.Rotation = Quaternion.Normalize(p.Rotation * localRotation);
            c.Scale = p.LossyScale * localScale;
        }
        else
        {
            c.World = local;
            c.Rotation = localRotation;
            c.Scale = localScale;
        }
        c.Stale = false;
        return c;
    }

    /// <summary>
    /// World to local: the parent's inverse, then this level's move, turn and scale undone. A zero
    /// scale is undone as 1, so a flattened object still maps points instead of failing.
    /// </summary>
    Matrix4x4 FreshInverse()
    {
        var c = Cache;
        if (!c.InverseStale) return c.Inverse;
        var local = Matrix4x4.CreateTranslation(-localPosition) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(localRotation))
            * Matrix4x4.CreateScale(Vector3.One / SafeScale(localScale));
        c.Inverse = Parent is { } p ? p.FreshInverse() * local : local;
        c.InverseStale = false;
        return c.Inverse;
    }

    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        var q = Euler.ToQuaternion(eulerDegrees);
        if (inWorldSpace) Rotation = q * Rotation;
        else LocalRotation = localRotation * q;
    }

    public void Translate(Vector3 offset, bool inWorldSpace = false) =>
        Position += inWorldSpace ? offset : TransformDirection(offset);

    /// <summary>Turns the object so its forward axis points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var dir = target - Position;
        if (dir.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(dir, worldUp ?? Vector3.UnitY);
    }

    /// <summary>Rotation whose forward is <paramref name="forward"/> and whose up is as close to <paramref name="up"/> as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-10f) r = Vector3.Cross(MathF.Abs(f.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Columns right, up, forward map the unit axes; build the quaternion from that basis.
        var m = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the scene root).</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Owner.Name}' cannot become a child of its own descendant '{parent!.Owner.Name}'");
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Owner.Detach();
        Parent = parent;
        parent?.children.Add(this);
        CountWatchers(parent, watchers);
        SceneObject.HierarchyEdited();
        if (keepWorldPose)
        {
            localPosition = parent is null ? worldPos : parent.InverseTransformPoint(worldPos);
            localRotation = parent is null ? worldRot : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * worldRot);
            localScale = parent is null ? worldScale : worldScale / SafeScale(parent.LossyScale);
        }
        Owner.Attached(parent?.Owner);
        NotifyMoved();
    }

    /// <summary>Index of this transform among its parent's children (or among its scene's roots).</summary>
    public int SiblingIndex => Parent?.children.IndexOf(this) ?? Owner.Scene?.IndexOfRoot(Owner) ?? 0;

    public Transform? FindChild(string name)
    {
        foreach (var c in children) if (c.Owner.Name == name) return c;
        return null;
    }

    internal void RemoveChild(Transform child)
    {
        if (children.Remove(child)) CountWatchers(this, -child.watchers);
        child.Parent = null;
        SceneObject.HierarchyEdited();
    }

    /// <summary>The pose of this transform (and so of its subtree) changed: caches go stale and watchers hear of it.</summary>
    void NotifyMoved()
    {
        if (cache is { } pose)
        {
            pose.Stale = true;
            pose.InverseStale = true;
        }
        moved?.Invoke();
        foreach (var c in children)
            if (c.watchers > 0 || !c.IsStale) c.NotifyMoved();
    }

    /// <summary>Neither the world pose nor its inverse is cached fresh.</summary>
    bool IsStale => cache is not { } pose || (pose.Stale && pose.InverseStale);

    static Vector3 SafeScale(Vector3 s) => new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);
}
