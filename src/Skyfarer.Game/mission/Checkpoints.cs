using Skyfarer.Engine;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Mission;

/// <summary>Gathers a level's checkpoint trigger volumes.</summary>
public static class Checkpoints
{
    /// <summary>
    /// Every collider on an active object under <paramref name="parent"/>, depth first in hierarchy
    /// order. A checkpoint hidden in the scene is skipped. Only the flags from the parent down count,
    /// so the result is the same whether or not the level content above has been shown yet.
    /// </summary>
    public static Collider[] Collect(SceneObject parent)
    {
        var found = new List<Collider>();
        Gather(parent, found);
        return found.ToArray();
    }

    static void Gather(SceneObject o, List<Collider> into)
    {
        if (!o.Active) return;
        o.GetAll(into);
        foreach (var child in o.Transform.Children) Gather(child.Owner, into);
    }
}
