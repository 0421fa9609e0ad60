using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.World;

/// <summary>A solid box of the world: an obstacle, a runway slab or a water surface.</summary>
public readonly record struct SolidBox(string Name, string Tag, Vector3 Centre, Quaternion Rotation, Vector3 Size);

/// <summary>
/// A static mesh placed in world space (its vertices are already in world coordinates), with an
/// optional coarser form for a distant view.
/// </summary>
public readonly record struct StaticPiece(string Name, Mesh Mesh, float CullDistance, Mesh? LowDetail = null);

/// <summary>
/// Everything of the world that is pure data: meshes already merged per area and the solid boxes.
/// It is built once per process and shared by every mission scene, which only wraps it in scene
/// objects; meshes are never changed after they are built.
/// </summary>
public sealed class WorldGeometry
{
    static readonly Lazy<WorldGeometry> shared = new(Create, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The one instance every scene uses.</summary>
    public static WorldGeometry Shared => shared.Value;

    /// <summary>A fresh build, for measuring what the first mission scene of a run pays.</summary>
    public static WorldGeometry Create() => new();

    WorldGeometry()
    {
        Terrain = TerrainPieces.Build();
        Water = WaterPieces.Build();
        foreach (var r in WorldLayout.Runways) Airports.Add(AirportPieces.Build(r));
        Town = TownPieces.Build();
        Landmarks = LandmarkPieces.Build();
    }

    // Trees and clouds are looks only, and among the costliest meshes to make: a run that draws
    // nothing never asks for them.
    readonly Lazy<VegetationPieces> vegetation = new(VegetationPieces.Build, LazyThreadSafetyMode.ExecutionAndPublication);
    readonly Lazy<CloudPieces> clouds = new(CloudPieces.Build, LazyThreadSafetyMode.ExecutionAndPublication);

    public TerrainPieces Terrain { get; }
    public WaterPieces Water { get; }
    public List<AirportPieces> Airports { get; } = new();
    public TownPieces Town { get; }
    /// <summary>Made on first use.</summary>
    public VegetationPieces Vegetation => vegetation.Value;
    public LandmarkPieces Landmarks { get; }
    /// <summary>Made on first use.</summary>
    public CloudPieces Clouds => clouds.Value;
}
