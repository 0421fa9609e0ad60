namespace Skyfarer.Game.Wheel;

/// <summary>
/// Where the tiles of the strip lie and which one a stopped strip leaves under the pointer. The
/// strip is n tiles of <c>unit</c> width centred on its parent, with a second copy one strip
/// length to the right, so a strip moved left by any offset in [0, length) still covers the pointer.
/// </summary>
public static class StripGeometry
{
    /// <summary>Each tile stops this much further per step of the draw, which is not a whole tile, so every step lands elsewhere on a tile.</summary>
    public const float StepExtra = 3f;

    public static float Length(float unit, int tiles) => unit * tiles;

    /// <summary>The centre of tile <paramref name="index"/> in the first copy.</summary>
    public static float TileCentre(float unit, int tiles, int index) => unit * index - unit * tiles * 0.5f;

    /// <summary>How far a turn moves the strip for the draw <paramref name="step"/> (0 to n − 1).</summary>
    public static float Distance(float unit, int tiles, int speed, int step) => Length(unit, tiles) * speed + (unit + StepExtra) * step;

    /// <summary>A travelled distance folded into [0, length).</summary>
    public static float Wrap(float distance, float length)
    {
        if (length <= 0f) return 0f;
        float r = distance % length;
        return r < 0f ? r + length : r;
    }

    /// <summary>
    /// The tile (0 to n − 1) whose span covers the pointer at <paramref name="pointer"/> (in the
    /// parent's frame) when the strip is moved left by <paramref name="offset"/>; on a border, the
    /// tile to the right, which reached the pointer last. −1 for an empty strip.
    /// </summary>
    public static int TileAt(float unit, int tiles, float offset, float pointer = 0f)
    {
        if (tiles <= 0 || unit <= 0f) return -1;
        // Strip coordinate under the pointer, measured from the left edge of the first tile.
        float x = Wrap(pointer + offset - TileCentre(unit, tiles, 0) + unit * 0.5f, Length(unit, tiles));
        return Math.Min((int)MathF.Floor(x / unit), tiles - 1);
    }
}
