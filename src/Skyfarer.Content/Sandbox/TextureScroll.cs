using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Sandbox;

/// <summary>Slides the texture of its renderer's own material along at a steady rate.</summary>
public sealed class TextureScroll : Component
{
    public Vector2 UnitsPerSecond { get; set; }

    protected override void OnFrame()
    {
        if (Owner.Get<MeshRenderer>()?.Material is { } material)
            material.TextureOffset = new Vector2((material.TextureOffset.X + UnitsPerSecond.X * Time.Delta) % 1f, (material.TextureOffset.Y + UnitsPerSecond.Y * Time.Delta) % 1f);
    }
}
