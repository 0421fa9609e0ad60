namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    [ThreadStatic] static Runtime? current;

    /// <summary>This runtime's class-wide instances and values.</summary>
    public ClassWideRegistry ClassWide { get; } = new();

    /// <summary>
    /// The runtime whose class-wide state game code on this thread resolves to: the one most
    /// recently created, run or calling a component on this thread. A runtime makes itself
    /// current whenever it runs a frame or calls into a component, so callbacks always see their
    /// own runtime; code outside callbacks (a test between frames) sees the last one that ran.
    /// </summary>
    public static Runtime? Current => current;

    /// <summary>Makes this runtime the current one on this thread (tests that drive two runtimes in turn).</summary>
    public void MakeCurrent() => current = this;
}
