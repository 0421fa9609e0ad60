namespace Skyfarer.Game.Services;

/// <summary>Which of the two analytics services an event went to.</summary>
public enum AnalyticsService
{
    /// <summary>The mobile analytics service (named events with typed parameters), reached through <see cref="AnalyticsManager"/>.</summary>
    Mobile,
    /// <summary>The engine's own analytics (custom events with a dictionary of values), reached through <see cref="OwnAnalytics"/>.</summary>
    Engine,
}

/// <summary>One recorded event. Parameter values are whole numbers or texts.</summary>
public sealed record AnalyticsEvent(DateTimeOffset Time, AnalyticsService Service, string Name, IReadOnlyList<KeyValuePair<string, object>> Parameters)
{
    public static readonly IReadOnlyList<KeyValuePair<string, object>> NoParameters = Array.Empty<KeyValuePair<string, object>>();

    /// <summary>The value of a parameter, or null.</summary>
    public object? this[string parameter]
    {
        get
        {
            foreach (var p in Parameters) if (p.Key == parameter) return p.Value;
            return null;
        }
    }
}

/// <summary>Where recorded events go: a log file, a list in memory, nowhere.</summary>
public interface IAnalyticsSink
{
    void Record(AnalyticsEvent e);

    /// <summary>Whether events can be kept at all; asked once at start-up, off the main thread.</summary>
    DependencyStatus CheckDependencies() => DependencyStatus.Available;
}

/// <summary>Keeps events in memory, in order (tests read them).</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public void Record(AnalyticsEvent e) => events.Add(e);
    public DependencyStatus CheckDependencies() => Status;
    public void Clear() => events.Clear();
}

/// <summary>Drops every event (the default until the host names a real sink).</summary>
public sealed class DiscardAnalyticsSink : IAnalyticsSink
{
    public void Record(AnalyticsEvent e) { }
}
