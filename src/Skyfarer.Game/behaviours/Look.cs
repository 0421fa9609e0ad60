using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>Keeps its object turned towards a target.</summary>
public sealed class Look : Component
{
    public SceneObject? target;

    protected override void OnFrame()
    {
        if (target is { IsAlive: true } t) Transform.LookAt(t.Transform.Position);
    }
}
