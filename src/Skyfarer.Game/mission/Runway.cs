using System.Numerics;

namespace Skyfarer.Game.Mission;

/// <summary>A runway: centre on the ground, heading (degrees about +y, 0 = along +z), size in metres.</summary>
public readonly record struct Runway(string Name, Vector3 Centre, float HeadingDegrees, float Length, float Width)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, HeadingDegrees * MathF.PI / 180f);
    public Vector3 Direction => Vector3.Transform(Vector3.UnitZ, Rotation);
    /// <summary>Threshold at the start of the take-off run (runway's back end).</summary>
    public Vector3 Start => Centre - Direction * (Length * 0.5f);
    public Vector3 End => Centre + Direction * (Length * 0.5f);
    /// <summary>A point along the runway: 0 = start threshold, 1 = far end.</summary>
    public Vector3 At(float fraction) => Start + Direction * (Length * fraction);

    /// <summary>How far the runway's surface stands above the flattened ground round it (keeps the two from flickering).</summary>
    public const float SurfaceLift = 0.3f;
    /// <summary>Height of the runway surface, where wheels roll and aircraft are placed at the start.</summary>
    public float SurfaceY => Centre.Y + SurfaceLift;
    /// <summary>A point on the runway surface: 0 = start threshold, 1 = far end.</summary>
    public Vector3 SurfaceAt(float fraction) => At(fraction) with { Y = SurfaceY };
}
