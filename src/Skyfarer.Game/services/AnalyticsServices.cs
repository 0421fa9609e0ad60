using Skyfarer.Engine;

namespace Skyfarer.Game.Services;

/// <summary>
/// The mobile analytics service: named events with typed parameters, user properties, a session
/// timeout and an asynchronous check of its own dependencies. This one is local: it hands every
/// event to its sink (whether or not it has been initialised) and keeps its settings in memory.
/// </summary>
public sealed class MobileAnalyticsService
{
    readonly Dictionary<string, string> userProperties = new();

    public MobileAnalyticsService(IAnalyticsSink sink) => Sink = sink;

    public IAnalyticsSink Sink { get; }
    public bool CollectionEnabled { get; private set; }
    public TimeSpan SessionTimeout { get; private set; } = TimeSpan.FromMinutes(30);
    public IReadOnlyDictionary<string, string> UserProperties => userProperties;

    /// <summary>Checks the dependencies off the main thread; the caller picks the result up on the main thread.</summary>
    public Task<DependencyStatus> CheckDependenciesAsync() => Task.Run(Sink.CheckDependencies);

    public void SetCollectionEnabled(bool enabled) => CollectionEnabled = enabled;
    public void SetUserProperty(string name, string value) => userProperties[name] = value;
    public void SetSessionTimeout(TimeSpan timeout) => SessionTimeout = timeout;

    public void LogEvent(string name) => Record(name, AnalyticsEvent.NoParameters);

    public void LogEvent(string name, string parameter, long value) =>
        Record(name, new[] { new KeyValuePair<string, object>(parameter, value) });

    void Record(string name, IReadOnlyList<KeyValuePair<string, object>> parameters) =>
        Sink.Record(new AnalyticsEvent(DateTimeOffset.Now, AnalyticsService.Mobile, name, parameters));
}

/// <summary>The engine's analytics service: custom events with a dictionary of values.</summary>
public sealed class EngineAnalyticsService
{
    public EngineAnalyticsService(IAnalyticsSink sink) => Sink = sink;

    public IAnalyticsSink Sink { get; }

    public void CustomEvent(string name, IReadOnlyDictionary<string, object>? values = null) =>
        Sink.Record(new AnalyticsEvent(DateTimeOffset.Now, AnalyticsService.Engine, name,
            values is null ? AnalyticsEvent.NoParameters : values.ToArray()));
}

/// <summary>
/// The two services the analytics components talk to, one pair per runtime: events go nowhere
/// until the host points them at the event log (or a test at a list in memory).
/// </summary>
public static class AnalyticsServices
{
    sealed class Pair
    {
        public MobileAnalyticsService Mobile = new(new DiscardAnalyticsSink());
        public EngineAnalyticsService Engine = new(new DiscardAnalyticsSink());
    }

    /// <summary>The current runtime's mobile service.</summary>
    public static MobileAnalyticsService Mobile => ClassWide.Values<Pair>().Mobile;

    /// <summary>The current runtime's engine service.</summary>
    public static EngineAnalyticsService Engine => ClassWide.Values<Pair>().Engine;

    /// <summary>Sends both services' events of <paramref name="runtime"/> to <paramref name="sink"/>.</summary>
    public static void Use(Runtime runtime, IAnalyticsSink sink)
    {
        var pair = runtime.ClassWide.GetOrAdd<Pair>();
        pair.Mobile = new MobileAnalyticsService(sink);
        pair.Engine = new EngineAnalyticsService(sink);
    }

    /// <summary>Sends both services' events of <paramref name="runtime"/> to the event log in the data folder; dispose the log at quit.</summary>
    public static JsonLinesAnalyticsLog UseLogIn(Runtime runtime, string dataDirectory)
    {
        var log = new JsonLinesAnalyticsLog(dataDirectory);
        Use(runtime, log);
        return log;
    }
}
