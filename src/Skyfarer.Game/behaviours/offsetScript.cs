using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Behaviours;

/// <summary>Scrolls the texture of its own material with game time: sideways with <see cref="useOffsetX"/>, else upwards.</summary>
public sealed class offsetScript : Component
{
    public float scrollSpeed = 0.5f;
    public bool useOffsetX;

    MeshRenderer? rend;

    protected override void OnStart() => rend = Owner.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        if (rend?.Material is not { } material) return;
        float offset = TextureScroll.Offset(Time.Now, scrollSpeed);
        material.TextureOffset = useOffsetX ? new Vector2(offset, 0f) : new Vector2(0f, offset);
    }
}
