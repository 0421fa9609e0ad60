namespace Skyfarer.Engine.Logging;

/// <summary>How much a log line matters; lines below <see cref="Log.MinimumLevel"/> are dropped before they are formatted.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
    /// <summary>As a minimum level: log nothing.</summary>
    Off,
}

/// <summary>The level a <see cref="LogText{TLevel}"/> checks, as a type so one message handler serves every level.</summary>
public interface ILogLevelTag
{
    static abstract LogLevel Level { get; }
}

public readonly struct DebugLevel : ILogLevelTag { public static LogLevel Level => LogLevel.Debug; }
public readonly struct InfoLevel : ILogLevelTag { public static LogLevel Level => LogLevel.Info; }
public readonly struct WarningLevel : ILogLevelTag { public static LogLevel Level => LogLevel.Warning; }
public readonly struct ErrorLevel : ILogLevelTag { public static LogLevel Level => LogLevel.Error; }
