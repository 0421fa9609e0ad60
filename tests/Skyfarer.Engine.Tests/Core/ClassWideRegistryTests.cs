/*
 * Checks that registries keep separate values per type, and that Runtime.Current follows whichever
 * runtime is running callbacks. SeesCurrent records the current runtime on creation and on every
 * frame, which lets two runtimes alive at once be told apart.
 */
namespace Skyfarer.Engine.Tests.Core;

public class ClassWideRegistryTests
{
    sealed class Holder { public int Value; }

    sealed class SeesCurrent : Component
    {
        public Runtime? Seen;
        protected override void OnCreate() => Seen = Runtime.Current;
        protected override void OnFrame() => Seen = Runtime.Current;
    }

    [Fact]
    public void EachRegistryKeepsItsOwnSlotsAndMakesAValueOnlyOnce()
    {
        var a = new ClassWideRegistry();
        var b = new ClassWideRegistry();
        var holder = a.GetOrAdd<Holder>();
        holder.Value = 7;

        Assert.Same(holder, a.GetOrAdd<Holder>());
        // Get only looks: b has no slot yet, and GetOrAdd then makes a fresh Holder with 0, not 7.
        Assert.Null(b.Get<Holder>());
        Assert.Equal(0, b.GetOrAdd<Holder>().Value);
        a.Set<Holder>(null);
        Assert.Null(a.Get<Holder>());
    }

    [Fact]
    public void ACallbackSeesItsOwnRuntimeAsCurrentWhicheverRanLast()
    {
        var a = new Runtime();
        var seenA = new SceneObject("A").Add<SeesCurrent>();
        a.Add(seenA.Owner);
        var b = new Runtime();
        // Creating a runtime makes it the current one.
        Assert.Same(b, Runtime.Current);

        var seenB = new SceneObject("B").Add<SeesCurrent>();
        b.Add(seenB.Owner);
        Assert.Same(b, seenB.Seen);
        a.RunFrame(1f / 60f);
        Assert.Same(a, seenA.Seen);
        // The runtime stays current after its frame has ended.
        Assert.Same(a, Runtime.Current);

        // Bringing an object to life outside any frame also runs its callbacks in its own runtime.
        var late = new SceneObject("Late").Add<SeesCurrent>();
        b.Add(late.Owner);
        Assert.Same(b, late.Seen);
    }
}
