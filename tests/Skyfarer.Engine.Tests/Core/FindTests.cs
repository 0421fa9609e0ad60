/*
 * Checks how objects and components are found by type, path and tag, and how hiding, moving,
 * retagging and destroying change the result. Most tests start from BuildTree, whose hidden branch
 * d → e separates searches that see only active objects from those that reach everything. The last
 * test repeats one search before and after a change, so an outdated answer would show.
 */
namespace Skyfarer.Engine.Tests.Core;

public class FindTests
{
    sealed class Marker : Component { public string Id = ""; }

    readonly HeadlessHost host = new();

    /// <summary>root(a) → [b → [c], d(hidden) → [e]], second root f tagged "Player".</summary>
    SceneObject BuildTree()
    {
        var root = new SceneObject("root") { Tag = "Ring" };
        root.Add<Marker>(m => m.Id = "a");
        var b = new SceneObject("b", root) { Tag = "Ring" };
        b.Add<Marker>(m => m.Id = "b");
        new SceneObject("c", b) { Tag = "Ring" }.Add<Marker>(m => m.Id = "c");
        var d = new SceneObject("d", root) { Tag = "Ring" };
        d.Add<Marker>(m => m.Id = "d");
        new SceneObject("e", d).Add<Marker>(m => m.Id = "e");
        // Hidden only after e is attached, so e is inactive through its parent and not by its own
        // setting.
        d.Hide();
        host.Runtime.Add(root);
        var f = new SceneObject("f") { Tag = "Player" };
        host.Runtime.Add(f);
        return root;
    }

    [Theory]
    [InlineData(false, "a,b,c")]
    [InlineData(true, "a,b,c,d,e")]
    public void ComponentsInChildrenComeDepthFirstInChildOrder(bool includeInactive, string expected)
    {
        var root = BuildTree();
        Assert.Equal(expected, string.Join(",", root.FindAllInChildren<Marker>(includeInactive).Select(m => m.Id)));
        // The search includes the object it starts from: d finds its own marker, or nothing when
        // inactive ones are left out, since d and all below it are inactive.
        Assert.Equal(includeInactive ? "d" : null, root.Find("d")!.FindInChildren<Marker>(includeInactive)?.Id);
    }

    [Fact]
    public void FindByTagSeesActiveLiveObjectsOnly()
    {
        var root = BuildTree();
        // d carries the tag too but is hidden.
        Assert.Equal(new[] { "root", "b", "c" }, host.Runtime.FindAllByTag("Ring").Select(o => o.Name));
        Assert.Equal("f", host.Runtime.FindByTag("Player")!.Name);
        Assert.Null(host.Runtime.FindByTag("Nothing"));
        Assert.Equal("a", host.Runtime.FindFirst<Marker>()!.Id);

        // DestroyNow acts at once and takes the child c along, so no frame has to run before the
        // next search.
        root.Find("b")!.DestroyNow();
        Assert.Equal(new[] { "root" }, host.Runtime.FindAllByTag("Ring").Select(o => o.Name));
        Assert.Equal("e", root.Find("d/e")!.Get<Marker>()!.Id); // paths reach hidden objects
    }

    [Fact]
    public void DestroyedObjectIsNoLongerAliveAndLeavesItsParent()
    {
        var root = BuildTree();
        var b = root.Find("b")!;
        var c = b.Find("c")!;
        b.Destroy();
        // Destroy only marks the object; it stays alive and in the tree until the frame's end.
        Assert.True(b.IsAlive); // until the frame ends
        host.RunFrame();
        Assert.False(b.IsAlive);
        Assert.False(c.IsAlive);
        Assert.Null(root.Find("b"));
        Assert.Equal(new[] { "d" }, root.Transform.Children.Select(t => t.Owner.Name));
    }

    /// <summary>Changes after a search by tag that found nothing, each of which must let the next search find "e" under the hidden "d".</summary>
    public static TheoryData<string> ChangesThatBringATaggedObjectBack => new()
    {
        "the hidden parent shown", "the tag given", "moved under a shown parent", "a new tagged root added", "the lamp beside it blinked, then the parent shown",
    };

    [Theory]
    [MemberData(nameof(ChangesThatBringATaggedObjectBack))]
    public void ASearchByTagThatFoundNothingFindsWhatAnyLaterChangeBrings(string change)
    {
        var root = BuildTree();
        var d = root.Find("d")!;
        var e = root.Find("d/e")!;
        var lamp = new SceneObject("lamp", root);
        // In the tag case e starts without the wanted tag; in the others it has the tag and only
        // its hidden parent keeps it from being found.
        e.Tag = change == "the tag given" ? "Untagged" : "Crate";
        // Searching twice gives any remembered miss a chance to form before the change.
        for (int i = 0; i < 2; i++) Assert.Null(host.Runtime.FindByTag("Crate"));

        SceneObject expected = e;
        switch (change)
        {
            case "the hidden parent shown": d.Show(); break;
            // Showing d is not enough here, so the search misses again and only the new tag can
            // bring e back.
            case "the tag given": d.Show(); Assert.Null(host.Runtime.FindByTag("Crate")); e.Tag = "Crate"; break;
            // d stays hidden; e becomes active because its new parent b is.
            case "moved under a shown parent": e.Transform.SetParent(root.Find("b")!.Transform); break;
            case "a new tagged root added": expected = host.Runtime.Add(new SceneObject("crate") { Tag = "Crate" }); break;
            case "the lamp beside it blinked, then the parent shown":
                // The lamp's change does not concern the tag, so a miss after it must not hide the
                // later showing of d.
                lamp.Hide(); lamp.Show();
                Assert.Null(host.Runtime.FindByTag("Crate"));
                d.Show();
                break;
        }
        Assert.Same(expected, host.Runtime.FindByTag("Crate"));

        expected.DestroyNow();
        // Destruction must be noticed as well: the object just found may not be returned again.
        Assert.Null(host.Runtime.FindByTag("Crate"));
    }
}
