using Skyfarer.Engine;

namespace Skyfarer.Desktop.Script;

/// <summary>
/// Finds the objects a script names in the live scenes (the active scene first, then the objects
/// that survive loads), in hierarchy order. A name with '/' is a path: "Pause panel/Menu" is an
/// object named Menu whose parent is named Pause panel.
/// </summary>
static class UiTargets
{
    /// <summary>Every object the name matches, shown or hidden.</summary>
    public static List<SceneObject> All(Runtime runtime, string name)
    {
        var path = name.Split('/');
        var found = new List<SceneObject>();
        runtime.VisitLive(o =>
        {
            if (Matches(o, path)) found.Add(o);
            return true;
        }, includeInactive: true);
        return found;
    }

    static bool Matches(SceneObject o, string[] path)
    {
        SceneObject? at = o;
        for (int i = path.Length - 1; i >= 0; i--, at = at.Parent)
            if (at is null || at.Name != path[i]) return false;
        return true;
    }
}
