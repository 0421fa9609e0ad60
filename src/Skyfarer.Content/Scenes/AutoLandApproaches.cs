using System.Numerics;
using Skyfarer.Content.World;

namespace Skyfarer.Content.Scenes;

/// <summary>Easy mode's four auto-landing targets: 0 the coast airport landing west, 1 the desert strip, 2 the mountain airport, 3 the main airport.</summary>
static class AutoLandApproaches
{
    static readonly (Runway Runway, bool Reversed)[] approaches =
    {
        (WorldLayout.Coast, true), (WorldLayout.Desert, false), (WorldLayout.Mountain, false), (WorldLayout.Main, false),
    };

    public static int Count => approaches.Length;

    /// <summary>A quarter of the way down the runway from the threshold, 2 m above the surface, and the landing heading in degrees.</summary>
    public static (Vector3 Position, float Heading) Target(int index)
    {
        var (r, reversed) = approaches[index];
        float fraction = reversed ? 0.75f : 0.25f;
        return (r.SurfaceAt(fraction) + Vector3.UnitY * 2f, r.HeadingDegrees + (reversed ? 180f : 0f));
    }
}
