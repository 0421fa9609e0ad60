namespace Skyfarer.Engine.Physics;

/// <summary>
/// The error for code that reaches into the physics library's private parts when an update of
/// the library no longer has what that code relies on: it names the part, what differs, the
/// library's version and the class to look at.
/// </summary>
internal static class LibraryChanged
{
    public static InvalidOperationException Error(string part, string what, string see) => new(
        $"The physics library's {part} is not what the game was built against ({what}; Jitter2 " +
        $"{typeof(Jitter2.World).Assembly.GetName().Version}). See {see}.");
}
