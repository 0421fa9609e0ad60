using System.Reflection;
using Jitter2.Collision;

namespace Skyfarer.Engine.Physics;

/// <summary>
/// Keeps the broad phase's table of candidate pairs sized to what it holds. Jitter's narrow phase
/// walks every slot of that table in every step, and the library never lets it shrink below
/// 16,384 slots: with the handful of pairs an aircraft over its terrain has, that walk alone was
/// half of a physics step. After a step the table is rebuilt at a quarter load whenever it is
/// eight times that size or more (the library's own rule for shrinking above its minimum), so a
/// table emptying over a few steps is rebuilt once or twice, not at every halving. The rebuild is
/// the library's own rehash (the table's private
/// <c>Resize</c>), so hashing, lookups, growth and the pairs themselves stay Jitter's; only the
/// number of slots is chosen here. When pairs pile up Jitter grows the table by itself as always
/// (straight back to its minimum), and the next trim brings it down to what they need.
/// What this relies on is looked up once, by name, and checked: a Jitter version without it
/// stops with a message saying what changed, and a test guards the behaviour.
/// </summary>
internal sealed class PairTable
{
    /// <summary>Fewest slots kept: a few dozen pairs fit without the table growing.</summary>
    public const int MinimumSlots = 64;
    const string TableField = "potentialPairs", ResizeMethod = "Resize";

    static readonly FieldInfo Table = typeof(DynamicTree).GetField(TableField, BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw Changed($"DynamicTree has no field '{TableField}'");
    static readonly MethodInfo Resize = Table.FieldType.GetMethod(ResizeMethod, BindingFlags.Instance | BindingFlags.NonPublic, [typeof(int)])
        is { ReturnType: var r } m && r == typeof(void)
            ? m
            : throw Changed($"{Table.FieldType.Name} has no method 'void {ResizeMethod}(int)'");

    readonly DynamicTree tree;
    readonly object?[] sizeArgument = new object?[1];

    public PairTable(DynamicTree tree)
    {
        this.tree = tree;
        Trim();
    }

    /// <summary>Slots of the table now (for tests and benchmarks).</summary>
    public int Slots => tree.HashSetInfo.TotalSize;

    /// <summary>The slot count for <paramref name="pairs"/> pairs: a power of two at a quarter load at most.</summary>
    public static int SlotsFor(int pairs) => (int)Math.Max(MinimumSlots, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(1, pairs * 4)));

    /// <summary>How many times too large the table may grow before it is rebuilt.</summary>
    public const int TrimFactor = 8;

    /// <summary>Shrinks the table once it is <see cref="TrimFactor"/> times the size its pairs need. Costs nothing otherwise.</summary>
    public void Trim()
    {
        var (slots, pairs) = tree.HashSetInfo;
        int wanted = SlotsFor(pairs);
        if (slots < TrimFactor * wanted) return;
        sizeArgument[0] = wanted;
        Resize.Invoke(Table.GetValue(tree), sizeArgument);
        if (tree.HashSetInfo.TotalSize != wanted || tree.HashSetInfo.Count != pairs)
            throw Changed($"resizing the pair table to {wanted} slots gave {tree.HashSetInfo}");
    }

    static InvalidOperationException Changed(string what) => LibraryChanged.Error("broad phase", what, nameof(PairTable));
}
