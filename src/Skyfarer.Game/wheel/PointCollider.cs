using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Wheel;

/// <summary>A pointer pin: it lights while a tile's edge brushes past it.</summary>
public sealed class PointCollider : Component
{
    /// <summary>The pin's picture (its own image when not set).</summary>
    public Image? pointSprite;

    Image? Pin => pointSprite ??= Owner.Get<Image>();

    /// <summary>Shows entry <paramref name="index"/> of the wheel's pin pictures (0 at rest, 1 touched).</summary>
    public void ShowSprite(int index)
    {
        var sprites = Config.Instance?.pointSprite;
        if (Pin is { } pin && sprites is not null && index < sprites.Length) pin.Sprite = sprites[index];
    }
}
