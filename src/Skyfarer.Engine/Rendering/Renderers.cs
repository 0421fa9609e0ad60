using System.Numerics;

namespace Skyfarer.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
public sealed class MeshRenderer : Component
{
    Material? ownMaterial;

    public Mesh? Mesh { get; set; }
    /// <summary>A coarser form of <see cref="Mesh"/> drawn beyond the quality's detail distance (null: the mesh itself).</summary>
    public Mesh? LowDetailMesh { get; set; }
    /// <summary>A cloud: drawn or not, and in which detail, as the quality's cloud setting says.</summary>
    public bool IsCloud { get; set; }
    /// <summary>The shared material.</summary>
    public Material? SharedMaterial { get; set; }
    /// <summary>This renderer's own material: the first read makes a private copy of the shared one.</summary>
    public Material? Material
    {
        get => ownMaterial ??= SharedMaterial?.Clone();
        set => ownMaterial = value;
    }
    /// <summary>What is drawn: the own copy if one was made, else the shared material.</summary>
    public Material? DrawnMaterial => ownMaterial ?? SharedMaterial;
    /// <summary>Beyond this distance from the camera the renderer is not drawn (0: never culled).</summary>
    public float CullDistance { get; set; }
    public bool CastShadows { get; set; } = true;
}

/// <summary>A view into the world. Cameras draw in ascending <see cref="Depth"/>.</summary>
public sealed class Camera : Component
{
    public float FieldOfView { get; set; } = 60f;
    public float NearClip { get; set; } = 0.3f;
    public float FarClip { get; set; } = 5000f;
    public float Depth { get; set; }
    public bool Orthographic { get; set; }
    public float OrthographicSize { get; set; } = 5f;
    public bool AntiAliasing { get; set; }
    /// <summary>Clear to the sky (true) or draw over what earlier cameras drew, sharing their depth (false).</summary>
    public bool ClearToSky { get; set; } = true;
    /// <summary>The camera's part of the window, normalised (x, y, width, height) in [0, 1], measured from the bottom-left corner.</summary>
    public Vector4 Viewport { get; set; } = new(0, 0, 1, 1);
}

public enum LightKind { Directional, Point }

public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Directional;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 10f;
}

public enum SkyKind { Gradient, Dome }

/// <summary>A sky look: a vertical colour gradient, optionally with sun and clouds.</summary>
public sealed class SkyMaterial
{
    public SkyMaterial(string name, Color top, Color horizon, Color bottom)
    {
        Name = name;
        Top = top;
        Horizon = horizon;
        Bottom = bottom;
    }

    public string Name { get; }
    public Color Top { get; set; }
    public Color Horizon { get; set; }
    public Color Bottom { get; set; }
    public bool Stars { get; set; }
    public float CloudCover { get; set; }
}

/// <summary>Scene-wide look: sky, fog and ambient light. Each runtime has one.</summary>
public sealed class RenderSettings
{
    public SkyMaterial? Sky { get; set; }
    public bool FogEnabled { get; set; }
    public Color FogColor { get; set; } = new(0.7f, 0.75f, 0.8f);
    /// <summary>Exponential-squared fog density per metre.</summary>
    public float FogDensity { get; set; } = 0.0008f;
    public Color AmbientLight { get; set; } = new(0.4f, 0.4f, 0.45f);
}
