using System.Reflection;
using Jitter2.Collision;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// Makes room in Jitter's broad-phase tree for many leaves before they go in. The tree keeps its
/// nodes in one array, which it doubles whenever it is full: a terrain's tens of thousands of
/// triangles doubled it five times in a mission's build, each time copying and clearing megabytes
/// of the large-object heap, and that garbage set off a full collection within the build. Grown
/// here once to the size those doublings would have reached, the array holds the same nodes at the
/// same places, so the leaves make the same tree. The array is the tree's private field, looked up
/// once by name and checked: a Jitter version without it stops with a message saying what changed,
/// and a test guards the behaviour.
/// </summary>
internal static class TreeRoom
{
    const string NodesField = "nodes";

    static readonly FieldInfo Nodes =
        typeof(DynamicTree).GetField(NodesField, BindingFlags.Instance | BindingFlags.NonPublic) is { } f && f.FieldType == typeof(DynamicTree.Node[])
            ? f
            : throw Changed($"DynamicTree has no field '{nameof(DynamicTree.Node)}[] {NodesField}'");

    /// <summary>Nodes the tree holds room for before its array grows again.</summary>
    public static int Capacity(DynamicTree tree) => ((DynamicTree.Node[])Nodes.GetValue(tree)!).Length;

    /// <summary>Grows the tree's node array, if need be, so that <paramref name="leaves"/> more leaves go in without its growing again.</summary>
    public static void Reserve(DynamicTree tree, int leaves)
    {
        var nodes = (DynamicTree.Node[])Nodes.GetValue(tree)!;
        int used = tree.Nodes.Length;
        // Each leaf brings its own node and one that joins it to the tree.
        long needed = used + 2L * leaves;
        if (needed <= nodes.Length) return;
        int length = nodes.Length;
        while (length < needed) length *= 2;
        Array.Resize(ref nodes, length);
        Nodes.SetValue(tree, nodes);
        if (tree.Nodes.Length != used || Capacity(tree) != length)
            throw Changed($"a node array grown from {used} nodes in use to {length} shows {tree.Nodes.Length} in use and room for {Capacity(tree)}");
    }

    static InvalidOperationException Changed(string what) => LibraryChanged.Error("broad phase", what, nameof(TreeRoom));
}
