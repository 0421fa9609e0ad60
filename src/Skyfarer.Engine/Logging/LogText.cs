using System.Runtime.CompilerServices;

namespace Skyfarer.Engine.Logging;

/// <summary>
/// Builds an interpolated log message only when its level is written: for a filtered level the
/// compiler skips every formatting call, so a disabled <c>Log.Debug($"…{x}…")</c> allocates nothing.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogText<TLevel> where TLevel : struct, ILogLevelTag
{
    DefaultInterpolatedStringHandler inner;
    readonly bool enabled;

    public LogText(int literalLength, int formattedCount, out bool isEnabled)
    {
        enabled = isEnabled = Log.IsEnabled(TLevel.Level);
        inner = isEnabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    public void AppendLiteral(string value) => inner.AppendLiteral(value);
    public void AppendFormatted<T>(T value) => inner.AppendFormatted(value);
    public void AppendFormatted<T>(T value, string? format) => inner.AppendFormatted(value, format);
    public void AppendFormatted<T>(T value, int alignment, string? format = null) => inner.AppendFormatted(value, alignment, format);
    public void AppendFormatted(ReadOnlySpan<char> value) => inner.AppendFormatted(value);
    public void AppendFormatted(string? value) => inner.AppendFormatted(value);

    /// <summary>The finished text (null when the level is filtered out).</summary>
    internal string? Finish() => enabled ? inner.ToStringAndClear() : null;
}
