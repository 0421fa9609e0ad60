using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.World;

/// <summary>The world's scene objects that mission set-up and levels refer to.</summary>
public sealed record WorldObjects(SceneObject Root, SceneObject Ground, HeightFieldCollider Terrain, SceneObject Sun, SceneObject Clouds, SceneObject[] StormClouds, SceneObject[] Runways, Material Windows);

/// <summary>
/// Wraps the shared <see cref="WorldGeometry"/> in scene objects: the ground (tagged "ground",
/// the altitude reference, at height 0) with its terrain chunks and the height-field collider,
/// water, airports, town, vegetation, landmarks, clouds and the sun. For a runtime that draws
/// nothing the meshes of the terrain, the water, the airports, the town and the landmarks, the
/// trees and the cloud squares are left out, and the shared meshes that are made on first use are
/// never built: the solids, the lights and the cloud layers stay (the layers empty, for the rules
/// that show and hide them).
/// </summary>
public static class WorldBuilder
{
    public const string GroundTag = Tags.Ground;
    /// <summary>Touching the terrain itself ends a flight; wheels roll on it (they are rays, not solids).</summary>
    public const string TerrainSolidTag = Tags.FailPoint;

    /// <summary>The texture of the water's ripples.</summary>
    public const string WaterTexture = "Ripples";

    public static WorldObjects Build(SceneObject parent, bool drawn)
    {
        var geometry = WorldGeometry.Shared;
        var world = new SceneObject("World", parent);
        var land = new Material("Land", Color.White);
        // The water's surface drifts: the sea's shared ripples scroll together, the lake's on their own.
        var water = new Material("Water", Color.White) { Texture = WaterTexture, TextureScale = new Vector2(8f, 8f) };
        var lakeWater = new Material("Lake water", Color.White) { Texture = WaterTexture, TextureScale = new Vector2(6f, 6f) };
        var glow = new Material("Lights", Color.White) { Unlit = true };

        var ground = new SceneObject("Ground", world) { Tag = GroundTag };
        var farLand = new SceneObject("Far land", world);
        if (drawn)
        {
            foreach (var chunk in geometry.Terrain.Chunks) Piece(ground, chunk, land, GroundTag);
            foreach (var chunk in geometry.Terrain.FarChunks) Piece(farLand, chunk, land);
        }
        var terrainCollider = new SceneObject("Terrain collider", ground) { Tag = TerrainSolidTag };
        terrainCollider.Transform.LocalPosition = TerrainPieces.SolidOrigin;
        var terrain = terrainCollider.Add<HeightFieldCollider>(c => { c.Heights = geometry.Terrain.Heights; c.CellSize = TerrainPieces.CellSize; });

        var waters = new SceneObject("Water", world);
        if (drawn)
        {
            foreach (var surface in geometry.Water.Surfaces)
            {
                bool lake = surface.Name == geometry.Water.Lake.Name;
                var piece = Piece(waters, surface, lake ? lakeWater : water);
                if (lake) piece.Add<waterMove>(m => (m.scrollx, m.scrolly) = (0.004f, 0.006f));
            }
            waters.Transform.GetChild(0).Owner.Add<OffsetScroller>(s => s.scrollSpeed = 0.003f);
        }
        foreach (var solid in geometry.Water.Solids) Solid(waters, solid);

        var airports = new SceneObject("Airports", world);
        var runways = new List<SceneObject>();
        foreach (var airport in geometry.Airports)
        {
            var site = new SceneObject($"Airport {airport.Runway.Name}", airports);
            if (drawn) Piece(site, new StaticPiece(airport.Grounds.Name, airport.Grounds, 6000f), land);
            var slab = airport.RunwaySlab;
            var runway = new SceneObject(slab.Name, site) { Tag = slab.Tag };
            runway.Transform.LocalPosition = airport.Runway.Centre + Vector3.UnitY * Runway.SurfaceLift;
            runway.Transform.LocalRotation = airport.Runway.Rotation;
            if (drawn) runway.Add<MeshRenderer>(r => { r.Mesh = airport.RunwayMesh; r.SharedMaterial = land; r.CullDistance = 7000f; });
            runway.Add<BoxCollider>(c => { c.Size = slab.Size; c.Center = new Vector3(0, -slab.Size.Y / 2f, 0); });
            if (drawn)
            {
                var lights = new SceneObject("Runway lights", runway);
                lights.Add<MeshRenderer>(r => { r.Mesh = airport.Lights; r.SharedMaterial = glow; r.CullDistance = 7000f; r.CastShadows = false; });
            }
            runways.Add(runway);
            WorldLights.Strobes(runway, airport.Runway);
            foreach (var solid in airport.Obstacles) Solid(site, solid);
        }

        var town = new SceneObject("Town", world);
        var windows = new Material("Windows", SkyLooks.DayWindows) { Unlit = true };
        if (drawn)
        {
            foreach (var quarter in geometry.Town.Quarters) Piece(town, quarter, land);
            Piece(town, geometry.Town.Windows, windows);
        }
        foreach (var building in geometry.Town.Buildings) Solid(town, building);
        WorldLights.OnRoofs(town, geometry.Town.Buildings);

        var vegetation = new SceneObject("Vegetation", world);
        if (drawn) foreach (var group in geometry.Vegetation.Groups) Piece(vegetation, group, land);

        var landmarks = new SceneObject("Landmarks", world);
        if (drawn) Piece(landmarks, new StaticPiece("Landmarks", geometry.Landmarks.Mesh, 6000f), land);
        foreach (var solid in geometry.Landmarks.Solids) Solid(landmarks, solid);

        var cloudMaterial = new Material("Clouds", Color.White);
        var clouds = CloudLayer(world, "Clouds", drawn ? geometry.Clouds.Fair : null, cloudMaterial);
        var storms = new SceneObject[CloudPieces.StormLayers];
        for (int k = 0; k < storms.Length; k++)
        {
            storms[k] = CloudLayer(world, $"Storm clouds {k}", drawn ? geometry.Clouds.Storm[k] : null, cloudMaterial);
            storms[k].Hide();
        }

        var sun = new SceneObject("Sun", world);
        sun.Transform.LocalRotation = Transform.LookRotation(Vector3.Normalize(new Vector3(0.45f, -0.7f, 0.55f)), Vector3.UnitY);
        sun.Add<Light>(l => { l.Kind = LightKind.Directional; l.Color = SkyLooks.DaySun; l.Intensity = SkyLooks.DaySunIntensity; });

        return new WorldObjects(world, ground, terrain, sun, clouds, storms, runways.ToArray(), windows);
    }

    static SceneObject Piece(SceneObject parent, StaticPiece piece, Material material, string? tag = null, bool cloud = false)
    {
        var o = new SceneObject(piece.Name, parent);
        if (tag is not null) o.Tag = tag;
        o.Add<MeshRenderer>(r =>
        {
            r.Mesh = piece.Mesh;
            r.LowDetailMesh = piece.LowDetail;
            r.IsCloud = cloud;
            r.SharedMaterial = material;
            r.CullDistance = piece.CullDistance;
            r.CastShadows = false;
        });
        return o;
    }

    /// <summary>One object for a cloud layer, shown and hidden as a whole, with its squares under it.</summary>
    static SceneObject CloudLayer(SceneObject parent, string name, List<StaticPiece>? squares, Material material)
    {
        var layer = new SceneObject(name, parent);
        foreach (var square in squares ?? []) Piece(layer, square, material, cloud: true);
        return layer;
    }

    static void Solid(SceneObject parent, SolidBox box)
    {
        var o = new SceneObject(box.Name, parent) { Tag = box.Tag };
        o.Transform.LocalPosition = box.Centre;
        o.Transform.LocalRotation = box.Rotation;
        o.Add<BoxCollider>(c => c.Size = box.Size);
    }
}
