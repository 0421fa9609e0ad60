using System.Numerics;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// The game's world is left-handed (+z forward); raylib's is right-handed (−z forward). The renderer
/// mirrors z on the way in: positions and directions (x, y, z) → (x, y, −z), rotations
/// (x, y, z, w) → (−x, −y, z, w). A mirror turns every triangle's winding round, so meshes are
/// uploaded with two corners of each triangle swapped.
/// </summary>
public static class Handedness
{
    static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 ToRaylib(Vector3 v) => new(v.X, v.Y, -v.Z);

    public static Quaternion ToRaylib(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// The game's world matrix (System.Numerics, row vectors) as the model matrix raylib takes:
    /// mirrored on both sides, then transposed because raylib reads the same sixteen floats as
    /// column vectors.
    /// </summary>
    public static Matrix4x4 ModelMatrix(in Matrix4x4 world) => Matrix4x4.Transpose(Mirror * world * Mirror);
}
