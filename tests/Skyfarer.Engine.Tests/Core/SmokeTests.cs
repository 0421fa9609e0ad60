/*
 * Runs one component through creation, a scheduled call and a routine together, then checks the
 * conventions for Euler angles. The nested Probe is separate from the shared one and logs to a
 * static list, which must be cleared before use because it outlives the host.
 */
using System.Numerics;
using Skyfarer.Engine;

namespace Skyfarer.Engine.Tests.Core;

public class SmokeTests
{
    sealed class Probe : Component
    {
        public static List<string> Log = new();
        public string Id = "";
        protected override void OnCreate() { Log.Add(Id + ":create"); RegisterCall("Ping", () => Log.Add(Id + ":ping")); }
        protected override void OnEnable() => Log.Add(Id + ":enable");
        /// <summary>
        /// Starting the routine runs it up to its first wait, so "r0" is logged within OnStart,
        /// ahead of the first frame entry.
        /// </summary>
        protected override void OnStart() { Log.Add(Id + ":start"); Schedule("Ping", 0.1f); StartRoutine(Steps()); }
        protected override void OnFrame() { if (Log.Count < 40) Log.Add(Id + ":frame"); }
        IEnumerator<Wait> Steps() { Log.Add(Id + ":r0"); yield return Wait.Seconds(0.05f); Log.Add(Id + ":r1"); }
    }

    [Fact]
    public void LifecycleAndEuler()
    {
        Probe.Log.Clear();
        var host = new HeadlessHost();
        var o = new SceneObject("a");
        o.Add<Probe>(p => p.Id = "a");
        host.Runtime.Add(o);
        // Ten frames are about 0.167 s, enough for both the 0.05 s wait and the 0.1 s call.
        host.RunFrames(10);
        Assert.Equal(new[] { "a:create", "a:enable", "a:start", "a:r0", "a:frame" }, Probe.Log.Take(5));
        Assert.Contains("a:ping", Probe.Log);
        Assert.Contains("a:r1", Probe.Log);

        var e = new Vector3(10, 20, 30);
        var back = Euler.FromQuaternion(Euler.ToQuaternion(e));
        Assert.Equal(e.X, back.X, 3); Assert.Equal(e.Y, back.Y, 3); Assert.Equal(e.Z, back.Z, 3);
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);
        // A yaw of 90 degrees turns forward to +X, and a positive pitch tilts it downwards.
        Assert.Equal(1f, t.Forward.X, 4);
        t.LocalEulerAngles = new Vector3(30, 0, 0);
        Assert.True(t.Forward.Y < 0);
    }
}
