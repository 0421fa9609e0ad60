/*
 * Holds the world's shared colours as static fields, each parsed from a hex string when the class
 * is initialised, so changing a value here recolours whatever reads it. Single colours sit beside
 * arrays that offer several shades by index. The fields can't be reassigned, but the arrays'
 * elements can, and such a write reaches all readers.
 */
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Meshes;

/// <summary>The world's colours in one place, so every area reads as part of the same map.</summary>
public static class Palette
{
    /// <summary>
    /// GrassLight and GrassDark lie either side of this one in each channel (red 8D, 6F, 4E); shift
    /// the three together to keep that order.
    /// </summary>
    public static readonly Color Grass = Color.FromHex("#6FA34A");
    public static readonly Color GrassLight = Color.FromHex("#8DBB55");
    public static readonly Color GrassDark = Color.FromHex("#4E8038");
    public static readonly Color ForestFloor = Color.FromHex("#3F6B2E");
    public static readonly Color Sand = Color.FromHex("#E3CB8C");
    public static readonly Color DesertSand = Color.FromHex("#D9A866");
    public static readonly Color DesertDark = Color.FromHex("#C08A4E");
    public static readonly Color Rock = Color.FromHex("#8A8078");
    public static readonly Color RockDark = Color.FromHex("#6B625C");
    public static readonly Color Snow = Color.FromHex("#F3F5F8");
    public static readonly Color SeaBed = Color.FromHex("#B9A97A");

    public static readonly Color Sea = Color.FromHex("#2F7FB8");
    public static readonly Color SeaLight = Color.FromHex("#3F95C9");
    public static readonly Color Lake = Color.FromHex("#3A8FB0");

    /// <summary>
    /// Taxiway is this grey raised by hex 0F in each channel (3C to 4B, 3F to 4E, 44 to 53).
    /// </summary>
    public static readonly Color Asphalt = Color.FromHex("#3C3F44");
    public static readonly Color Taxiway = Color.FromHex("#4B4E53");
    public static readonly Color Apron = Color.FromHex("#7E8084");
    public static readonly Color Marking = Color.FromHex("#F4F4EE");
    public static readonly Color MarkingYellow = Color.FromHex("#F2C230");
    public static readonly Color Concrete = Color.FromHex("#C9C6BE");
    public static readonly Color Glass = Color.FromHex("#5C8FB3");
    public static readonly Color HangarRoof = Color.FromHex("#9AA3AB");
    public static readonly Color Steel = Color.FromHex("#B7BEC4");
    public static readonly Color Windsock = Color.FromHex("#F06A1F");

    /// <summary>
    /// Indices run from 0 to 5; take the range from Length, since a fixed count would break when
    /// entries are removed.
    /// </summary>
    public static readonly Color[] Walls =
    {
        Color.FromHex("#EFE6D6"), Color.FromHex("#E7C9A0"), Color.FromHex("#D98E6B"),
        Color.FromHex("#C7D3DC"), Color.FromHex("#F2DEB0"), Color.FromHex("#BFB3A6"),
    };
    public static readonly Color[] Roofs =
    {
        Color.FromHex("#B5523B"), Color.FromHex("#8C3B2E"), Color.FromHex("#5D6670"), Color.FromHex("#A4683F"),
    };

    public static readonly Color Trunk = Color.FromHex("#6B4A2F");
    /// <summary>
    /// Reordering these changes which shade a given index returns.
    /// </summary>
    public static readonly Color[] Leaves =
    {
        Color.FromHex("#2F6B35"), Color.FromHex("#3C7D3A"), Color.FromHex("#285A2E"), Color.FromHex("#4F8A3C"),
    };
    public static readonly Color Cactus = Color.FromHex("#5E8C4A");
    public static readonly Color Cloud = Color.FromHex("#FFFFFF");
}
