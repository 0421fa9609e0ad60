using Skyfarer.Desktop.Launch;

namespace Skyfarer.Desktop.Tests.Window;

/// <summary>A test that needs a window: skipped, with the reason, where there is no display.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!Display.IsAvailable(out var why)) Skip = why;
    }
}

/// <summary>A table of tests that need a window: skipped, with the reason, where there is no display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!Display.IsAvailable(out var why)) Skip = why;
    }
}

/// <summary>Window tests share raylib's one window and must not overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
