using Skyfarer.Engine;
using Skyfarer.Game.Mission;

namespace Skyfarer.Game.Behaviours;

/// <summary>Keeps its object turned towards the player's aircraft.</summary>
public sealed class LookingAt : Component
{
    /// <summary>The first one to start while none is live.</summary>
    public static LookingAt? ins { get => ClassWide.Get<LookingAt>(); set => ClassWide.Set(value); }

    protected override void OnStart() => ClassWide.Claim(this);

    protected override void OnFrame()
    {
        if (PlayerController.ins is { IsDestroyed: false } player) Transform.LookAt(player.Transform.Position);
    }
}
