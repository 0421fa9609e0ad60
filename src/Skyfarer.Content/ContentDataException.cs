namespace Skyfarer.Content;

/// <summary>Content that breaks the rules: the message names every record and problem found.</summary>
public sealed class ContentDataException : Exception
{
    public ContentDataException(string what, IReadOnlyList<string> problems)
        : base($"{what} is not valid:" + Environment.NewLine + string.Join(Environment.NewLine, problems)) => Problems = problems;

    public IReadOnlyList<string> Problems { get; }
}
