using Skyfarer.Engine;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Launch;

/// <summary>
/// The components that serve the whole run, whatever scene is on show: the two analytics
/// wrappers and the rewarded-video manager, on one object that survives every scene load, and
/// the sponsor screen that serves the rewarded videos.
/// </summary>
public static class RunServices
{
    public const string Name = "Run services";

    /// <summary>Adds them to <paramref name="runtime"/> (once, before its first scene).</summary>
    public static SceneObject Add(Runtime runtime)
    {
        var o = new SceneObject(Name);
        o.Add<AnalyticsManager>();
        o.Add<OwnAnalytics>();
        o.Add<AdsManager>();
        runtime.PersistentScene.Add(o);
        SponsorScreenBuilder.Add(runtime);
        return o;
    }
}
