using Skyfarer.Engine;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// A component that throws is logged and the game goes on; after a handful of reports the rest
/// are only counted, so one broken component cannot flood the log at 60 lines a second.
/// </summary>
public static class ComponentErrors
{
    const int Shown = 10;
    static int count;

    public static void Report(Component component, Exception error)
    {
        count++;
        if (count <= Shown)
            Log.Error($"{component.GetType().Name} on '{component.Owner.Name}' failed: {error}");
        else if (count == Shown + 1)
            Log.Error("more component errors follow; not logging them");
    }
}
