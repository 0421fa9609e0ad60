using System.Numerics;
using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.UI;

/// <summary>One widget to draw (and to hit test) with its resolved box and the clip box of its scroll views.</summary>
public readonly record struct UiDrawItem(Canvas Canvas, UiWidget Widget, UiBox Box, UiBox Clip, bool Clipped)
{
    public bool IsVisibleAt(Vector2 p) => Box.Contains(p) && (!Clipped || Clip.Contains(p));
}

/// <summary>
/// Collects the live widgets of every active canvas in draw order: canvases by sort order, then
/// hierarchy order depth first (later is on top). Painter and pointer routing share it, so what
/// is hit is exactly what is seen. Rebuilding allocates nothing once the list has grown.
/// </summary>
internal static class UiDrawList
{
    public static void Build(IReadOnlyList<Canvas> canvases, FlatList<UiDrawItem> into)
    {
        into.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            Walk(canvas, canvas.Owner, canvas.Box, Vector2.One, default, false, into);
        }
    }

    static void Walk(Canvas canvas, SceneObject o, UiBox parentBox, Vector2 parentScale, UiBox clip, bool clipped, FlatList<UiDrawItem> into)
    {
        if (!o.Active) return;
        UiBox box = parentBox;
        Vector2 scale = parentScale;
        if (o != canvas.Owner)
        {
            if (o.Get<Canvas>() is not null) return; // a nested canvas is drawn on its own
            if (o.Get<UiRect>() is { } rect) (box, scale) = rect.ResolveIn(parentBox, parentScale);
        }
        bool clipsChildren = false;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not UiWidget w || !w.IsActiveAndEnabled) continue;
            into.Add(new UiDrawItem(canvas, w, box, clip, clipped));
            if (w is ScrollView) clipsChildren = true;
        }
        if (clipsChildren)
        {
            clip = clipped ? clip.Intersect(box) : box;
            clipped = true;
        }
        var kids = o.Transform.Children;
        for (int i = 0; i < kids.Count; i++) Walk(canvas, kids[i].Owner, box, scale, clip, clipped, into);
    }
}
