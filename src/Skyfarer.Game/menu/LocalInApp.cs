using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Menu;

/// <summary>One aircraft of the garage (array index = aircraft index): its model in the hangar, its prices with their labels and icons on its button, and its 0–10 ratings.</summary>
public sealed class LocalInApp
{
    /// <summary>The model in the hangar; only the selected aircraft's is shown.</summary>
    public SceneObject? product;
    /// <summary>Price in coins, paid together with <see cref="dinero"/>.</summary>
    public int price;
    public int dinero;
    public Label? priceText, dineroPriceText;
    public SceneObject? priceImage, dineroPriceimage, lockimage;
    public float speed, handling, weight;
}
