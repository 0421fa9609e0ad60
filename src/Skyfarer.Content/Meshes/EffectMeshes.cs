using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Meshes;

/// <summary>Shared unit meshes for effects and markers: scaled and tinted where they are used.</summary>
public static class EffectMeshes
{
    static readonly Lazy<Mesh> puff = new(() => Faceting.Faceted(new MeshBuilder().Sphere(0.5f, Color.White, 6, 4).Build("Puff")));

    /// <summary>A faceted ball of diameter 1.</summary>
    public static Mesh Puff => puff.Value;
}
