using System.Numerics;
using Raylib_cs;
using Mesh = Skyfarer.Engine.Rendering.Mesh;
using EngineMaterial = Skyfarer.Engine.Rendering.Material;

namespace Skyfarer.Desktop.Rendering;

/// <summary>The light of one camera's view as the shader gets it (raylib's frame).</summary>
public readonly record struct ViewLight(Vector3 SunTravel, Vector3 SunRgb, Vector3 AmbientRgb, Vector3 FogRgb, float FogDensity, Color Clear);

/// <summary>
/// Sees what a frame draws, camera by camera and mesh by mesh, in drawing order. The render
/// benchmark records a flight with it and replays the very same draws through bare raylib.
/// </summary>
public interface IDrawObserver
{
    void Camera(in Camera3D view, float aspect, float near, float far, in ViewLight light);
    /// <summary>A mesh drawn at <paramref name="world"/> (game frame); a null material is the sky dome.</summary>
    void Mesh(Mesh mesh, in Matrix4x4 world, EngineMaterial? material);
}
