using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>The end of its object's animation: the object goes.</summary>
public sealed class AnimExit : Component
{
    protected override void OnCreate() => RegisterCall(nameof(OnAnimEnd), OnAnimEnd);

    public void OnAnimEnd() => Owner.Hide();
}
