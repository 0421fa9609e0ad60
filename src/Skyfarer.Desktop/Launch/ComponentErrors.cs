using Skyfarer.Engine;

namespace Skyfarer.Desktop.Launch;

/// <summary>
/// A component that throws is reported and the game goes on; after a handful of reports the rest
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
            Console.Error.WriteLine($"skyfarer: {component.GetType().Name} on '{component.Owner.Name}' failed: {error}");
        else if (count == Shown + 1)
            Console.Error.WriteLine("skyfarer: more component errors follow; not showing them");
    }
}
