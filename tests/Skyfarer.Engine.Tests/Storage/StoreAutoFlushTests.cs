/*
 * Checks when the runtime saves the store by itself: after an interval of real time if there are
 * unsaved changes, and on a scene change. A MemoryStore is used because its FlushCount shows how
 * often it was written.
 */
using Skyfarer.Engine.Storage;

namespace Skyfarer.Engine.Tests.Storage;

public class StoreAutoFlushTests
{
    static (HeadlessHost Host, MemoryStore Store) Setup()
    {
        var host = new HeadlessHost();
        var store = new MemoryStore();
        host.Runtime.Store = store;
        host.Runtime.Catalogue.Register("Next", _ => { });
        return (host, store);
    }

    [Fact]
    public void DirtyStoreIsFlushedWithinAFewRealSecondsEvenWhenPaused()
    {
        var (host, store) = Setup();
        // Stops game time, so only a timer that runs on real time can bring about the flush.
        host.Runtime.Time.Scale = 0f;
        store.SetInt("coins", 1);

        host.RunSeconds(StoreAutoFlush.Interval * 0.5);
        Assert.True(store.IsDirty);
        // Brings the total to one and a half intervals, past the first flush but short of a
        // second.
        host.RunSeconds(StoreAutoFlush.Interval);
        Assert.False(store.IsDirty);
        Assert.Equal(1, store.FlushCount);

        // A clean store is not written again.
        host.RunSeconds(StoreAutoFlush.Interval * 3);
        Assert.Equal(1, store.FlushCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneChangeFlushesTheStore(bool inBackground)
    {
        var (host, store) = Setup();
        host.RunFrame();
        store.SetString("level", "3");

        if (inBackground)
        {
            host.Runtime.Loader.LoadInBackground("Next");
            host.RunFrames(3);
        }
        else host.Runtime.Loader.Load("Next");

        Assert.Equal("Next", host.Runtime.ActiveScene.Name);
        Assert.Equal(1, store.FlushCount);
    }
}
