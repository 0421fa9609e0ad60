using System.Numerics;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// What a camera can see, in the game's world frame: a sphere is drawn only if it reaches into
/// the view volume and lies within the draw distance. Built once per camera per frame.
/// </summary>
public readonly struct ViewFrustum
{
    readonly Vector3 position;
    readonly Quaternion inverseRotation;
    readonly Vector3 rightPlane, topPlane; // view-space normals of the +x and +y side planes (mirrored for −x, −y)
    readonly float near, far;
    readonly bool orthographic;
    readonly float halfWidth, halfHeight;

    public ViewFrustum(Vector3 position, Quaternion rotation, float verticalFovDegrees, float aspect, float near, float far, bool orthographic = false, float orthographicSize = 5f)
    {
        this.position = position;
        inverseRotation = Quaternion.Inverse(rotation);
        this.near = near;
        this.far = far;
        this.orthographic = orthographic;
        halfHeight = orthographicSize;
        halfWidth = orthographicSize * aspect;
        float tanY = MathF.Tan(verticalFovDegrees * MathF.PI / 360f), tanX = tanY * aspect;
        // Inside the right half when x ≤ z·tanX, i.e. (1, 0, −tanX) · v ≤ 0.
        rightPlane = Vector3.Normalize(new Vector3(1, 0, -tanX));
        topPlane = Vector3.Normalize(new Vector3(0, 1, -tanY));
    }

    /// <summary>True if any part of the sphere may be on screen within <paramref name="maxDistance"/> of the camera.</summary>
    public bool Sees(Vector3 centre, float radius, float maxDistance)
    {
        var v = Vector3.Transform(centre - position, inverseRotation);
        if (v.Z + radius < near || v.Z - radius > far) return false;
        if (v.LengthSquared() > (maxDistance + radius) * (maxDistance + radius)) return false;
        if (orthographic) return MathF.Abs(v.X) - radius <= halfWidth && MathF.Abs(v.Y) - radius <= halfHeight;
        var ax = new Vector3(MathF.Abs(v.X), 0, v.Z);
        var ay = new Vector3(0, MathF.Abs(v.Y), v.Z);
        return Vector3.Dot(rightPlane, ax) <= radius && Vector3.Dot(topPlane, ay) <= radius;
    }
}
