using System.Globalization;

namespace Skyfarer.Engine.Storage;

/// <summary>
/// What a save may hold. A full save of the game is a few kilobytes and its longest text a
/// date-time, so these bounds are far above any real one: a file or a text beyond them is damage
/// (or a fault in the code that set it), never data to load or rewrite at every flush.
/// </summary>
public static class StoreLimits
{
    /// <summary>Largest save file read or written, in bytes.</summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>Longest text value, in UTF-16 characters.</summary>
    public const int MaxTextLength = 1 << 16;

    /// <summary>Why <paramref name="text"/> cannot be kept as a text value, or null when it can.</summary>
    public static string? TextProblem(string text) => text.Length > MaxTextLength ? TooLong : KeyProblem(text);

    internal static readonly string TooLong = string.Create(CultureInfo.InvariantCulture, $"is longer than {MaxTextLength} characters");

    /// <summary>Why <paramref name="text"/> cannot be written as a key or text (a lone surrogate has no UTF-8 form), or null.</summary>
    public static string? KeyProblem(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(c)) return "is not valid Unicode text";
        }
        return null;
    }
}
