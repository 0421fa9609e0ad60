namespace Skyfarer.Game.Behaviours;

/// <summary>Where a texture scrolling with game time has got to.</summary>
static class TextureScroll
{
    /// <summary>
    /// The offset after <paramref name="seconds"/> at <paramref name="speed"/> texture lengths per
    /// second, within one length: a texture repeats, and a small offset keeps its precision in a long game.
    /// </summary>
    public static float Offset(double seconds, float speed) => (float)(seconds * speed % 1.0);
}
