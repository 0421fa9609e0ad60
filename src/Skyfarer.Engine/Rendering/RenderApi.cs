using System.Numerics;

namespace Skyfarer.Engine.Rendering;

// Data of the rendering model. The desktop draws it; headless it is only kept.

/// <summary>An RGBA colour of four floats in [0, 1].</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex) =>
        TryFromHex(hex, out var c) ? c : throw new FormatException($"'{hex}' is not a colour of the form #RRGGBB or #RRGGBBAA");

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA"; false (and black) for anything else.</summary>
    public static bool TryFromHex(string hex, out Color colour)
    {
        var h = hex.TrimStart('#');
        if (h.Length is not (6 or 8) || !uint.TryParse(h, System.Globalization.NumberStyles.HexNumber, null, out var v))
        {
            colour = Black;
            return false;
        }
        if (h.Length == 6) v = (v << 8) | 0xFF;
        colour = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }

    /// <summary>A colour of 8-bit channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Color WithAlpha(float a) => this with { A = a };
}

/// <summary>Triangle mesh data; winding is clockwise seen from the front in the left-handed world.</summary>
public sealed class Mesh
{
    public Mesh(string name) => Name = name;
    public string Name { get; }
    public Vector3[] Positions { get; set; } = Array.Empty<Vector3>();
    public Vector3[] Normals { get; set; } = Array.Empty<Vector3>();
    /// <summary>Per-vertex colours (optional; multiplied with the material colour).</summary>
    public Color[] Colors { get; set; } = Array.Empty<Color>();
    public Vector2[] Uvs { get; set; } = Array.Empty<Vector2>();
    public int[] Indices { get; set; } = Array.Empty<int>();
    /// <summary>Bumped when the data changes so the desktop re-uploads it.</summary>
    public int Version { get; set; }
    /// <summary>Local bounds, for culling.</summary>
    public Vector3 BoundsMin { get; set; }
    public Vector3 BoundsMax { get; set; }

    public Vector3 BoundsCentre => (BoundsMin + BoundsMax) * 0.5f;
    /// <summary>Radius of the sphere round <see cref="BoundsCentre"/> that holds the bounds box.</summary>
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    /// <summary>Sets the bounds to the box round <see cref="Positions"/> (empty mesh: a point at the origin).</summary>
    public void RecalculateBounds()
    {
        if (Positions.Length == 0) { BoundsMin = BoundsMax = Vector3.Zero; return; }
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Call after changing the arrays in place: bounds are refreshed and the desktop uploads again.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }
}

/// <summary>Surface look. Shared between renderers unless a renderer asks for its own instance.</summary>
public sealed class Material
{
    public Material(string name, Color color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; set; }
    public Color Color { get; set; }
    /// <summary>Name of a texture the desktop knows (procedural textures are registered by name).</summary>
    public string? Texture { get; set; }
    /// <summary>Glow added to the lit colour while the keyword <see cref="EmissionKeyword"/> is on (lights blink by switching it).</summary>
    public Color Emission { get; set; } = Color.Black;
    public const string EmissionKeyword = "_EMISSION";
    public bool Emits => Keywords.Contains(EmissionKeyword);
    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;
    /// <summary>Shader keywords (e.g. "_EMISSION").</summary>
    public HashSet<string> Keywords { get; } = new();
    /// <summary>Draw order among transparent surfaces.</summary>
    public int SortingOrder { get; set; }
    public bool Transparent => Color.A < 0.999f;
    /// <summary>Unlit surfaces ignore the sun (sky domes, effects).</summary>
    public bool Unlit { get; set; }

    /// <summary>A separate copy, for a renderer that changes its own look.</summary>
    public Material Clone()
    {
        var copy = new Material(Name, Color)
        {
            Texture = Texture, Emission = Emission, TextureOffset = TextureOffset, TextureScale = TextureScale,
            SortingOrder = SortingOrder, Unlit = Unlit,
        };
        copy.Keywords.UnionWith(Keywords);
        return copy;
    }
}
