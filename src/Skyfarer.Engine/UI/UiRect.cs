using System.Numerics;

namespace Skyfarer.Engine.UI;

/// <summary>
/// Where a UI object sits inside its parent's rect. Canvas units are reference pixels (the
/// canvas is 1280×720 before it is fitted to the window), origin top-left, y downwards.
/// <list type="bullet">
/// <item><see cref="AnchorMin"/>/<see cref="AnchorMax"/>: fractions of the parent rect the box is tied to;</item>
/// <item><see cref="Size"/>: added to the anchored span (with equal anchors it is simply the size);</item>
/// <item><see cref="Pivot"/>: the point of the box (fractions of its size) that <see cref="AnchoredPosition"/> places;</item>
/// <item><see cref="AnchoredPosition"/>: the pivot's offset from the anchor point. It is the object's
/// local position (x, y), so position animations move UI as they move 3D objects; the local scale's
/// x and y scale the box about its pivot.</item>
/// </list>
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 Size { get; set; } = new(100f);

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    /// <summary>The box in its canvas, resolved through the parents (canvas units).</summary>
    public UiBox CanvasBox => UiLayoutMath.Resolve(Owner).Box;

    /// <summary>Resolves this rect inside a known parent box and parent scale.</summary>
    internal (UiBox Box, Vector2 Scale) ResolveIn(UiBox parent, Vector2 parentScale)
    {
        var amin = parent.Min + parent.Size * AnchorMin;
        var amax = parent.Min + parent.Size * AnchorMax;
        var ls = Transform.LocalScale;
        var own = new Vector2(ls.X, ls.Y);
        var size = ((amax - amin) + Size * parentScale) * own;
        var pivotPoint = Vector2.Lerp(amin, amax, Pivot) + AnchoredPosition * parentScale;
        return (UiBox.FromMinSize(pivotPoint - size * Pivot, Vector2.Max(size, Vector2.Zero)), parentScale * own);
    }
}

internal static class UiLayoutMath
{
    /// <summary>
    /// The box and accumulated scale of an object: a canvas is its own full box, a rect resolves
    /// inside its nearest ancestor with a rect or canvas, any other object passes its parent's on.
    /// </summary>
    public static (UiBox Box, Vector2 Scale) Resolve(SceneObject o)
    {
        if (o.Get<Canvas>() is { } canvas) return (canvas.Box, Vector2.One);
        var parent = o.Parent is { } p ? Resolve(p) : (Canvas.ReferenceBox, Vector2.One);
        return o.Get<UiRect>() is { } rect ? rect.ResolveIn(parent.Item1, parent.Item2) : parent;
    }
}
