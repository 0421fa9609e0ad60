using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Behaviours;

/// <summary>Gives its renderer's own material a draw order among see-through surfaces (drawn later is on top).</summary>
public sealed class ChangeSortingOrder : Component
{
    public int sortingOrder = 8;

    protected override void OnStart() => Apply();

    protected override void OnEnable() => Apply();

    void Apply()
    {
        if (Owner.Get<MeshRenderer>()?.Material is { } material) material.SortingOrder = sortingOrder;
    }
}
