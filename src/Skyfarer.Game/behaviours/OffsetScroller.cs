using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// Scrolls the texture of its renderer's shared material vertically with game time (every object
/// sharing the material scrolls with it) and puts the texture back where it found it when switched off.
/// </summary>
public sealed class OffsetScroller : Component
{
    /// <summary>Texture lengths per second.</summary>
    public float scrollSpeed;
    /// <summary>The offset found at start.</summary>
    public Vector2 savedOffset;

    Material? shared;

    protected override void OnStart()
    {
        shared = Owner.Get<MeshRenderer>()?.SharedMaterial;
        if (shared is not null) savedOffset = shared.TextureOffset;
    }

    protected override void OnFrame()
    {
        if (shared is not null) shared.TextureOffset = new Vector2(savedOffset.X, TextureScroll.Offset(Time.Now, scrollSpeed));
    }

    protected override void OnDisable()
    {
        if (shared is not null) shared.TextureOffset = savedOffset;
    }
}
