using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Behaviours;

/// <summary>Water on the move: the texture of its own material drifts with game time on both axes.</summary>
public sealed class waterMove : Component
{
    public float scrollx = 0.5f, scrolly = 0.5f;

    MeshRenderer? rend;

    protected override void OnStart() => rend = Owner.Get<MeshRenderer>();

    protected override void OnFrame()
    {
        if (rend?.Material is { } material)
            material.TextureOffset = new Vector2(TextureScroll.Offset(Time.Now, scrollx), TextureScroll.Offset(Time.Now, scrolly));
    }
}
