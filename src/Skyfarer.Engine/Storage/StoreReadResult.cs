namespace Skyfarer.Engine.Storage;

/// <summary>Where in a save file a value stood: a known section fixes its kind, an unknown one leaves the kind to the value.</summary>
internal enum StoreSection { None, Ints, Strings, Unknown }

/// <summary>A value as it was read: a 32-bit integer, a text, or why it is neither.</summary>
internal readonly record struct StoreValue(StoreValueKind? Kind, int Number, string? Text, string? Unreadable)
{
    public static StoreValue Int(int n) => new(StoreValueKind.Int, n, null, null);
    public static StoreValue Of(string text) => new(StoreValueKind.Text, 0, text, null);
    /// <summary>Something that was meant as <paramref name="kind"/> (or neither, for null) but cannot be kept.</summary>
    public static StoreValue Bad(StoreValueKind? kind, string why) => new(kind, 0, null, why);
}

/// <summary>
/// What reading a save file found. Every value of the right kind for its section and its key is
/// kept; every one that is not, and every part of the file that could not be read, is listed
/// with the reason, so a damaged file costs only what is really damaged.
/// </summary>
internal sealed class StoreReadResult(StoreKindRule? kindOf)
{
    public Dictionary<string, int> Ints { get; } = new(StringComparer.Ordinal);
    public Dictionary<string, string> Strings { get; } = new(StringComparer.Ordinal);

    /// <summary>Damage to the file as a whole: its shape, a section's name, the checksum.</summary>
    public List<string> Problems { get; } = new();

    /// <summary>Values that were in the file but are not kept, by key, with the reason.</summary>
    public List<(string Key, string Reason)> Dropped { get; } = new();

    /// <summary>Lines of a damaged file that held nothing readable (one-based number, text).</summary>
    public List<(int Line, string Text)> UnreadableLines { get; } = new();

    /// <summary>The checksum the file carries, or null (files of earlier builds have none).</summary>
    public string? Checksum { get; set; }

    public bool IsDamaged => Problems.Count > 0 || Dropped.Count > 0 || UnreadableLines.Count > 0;

    public StoreSnapshot Snapshot => new(Ints, Strings);

    public void Problem(string what)
    {
        if (!Problems.Contains(what)) Problems.Add(what);
    }

    public void Add(StoreSection section, string key, StoreValue value)
    {
        if (StoreLimits.KeyProblem(key) is { } badKey) { Dropped.Add((key, "has a name that " + badKey)); return; }
        var want = section switch { StoreSection.Ints => StoreValueKind.Int, StoreSection.Strings => StoreValueKind.Text, _ => (StoreValueKind?)null };
        if (want is { } sectionKind && value.Kind != sectionKind) { Dropped.Add((key, KindReason(sectionKind))); return; }
        if (value.Unreadable is { } why) { Dropped.Add((key, why)); return; }
        if (kindOf?.Invoke(key) is { } keyKind && keyKind != value.Kind) { Dropped.Add((key, $"should be {Describe(keyKind)}")); return; }

        bool isInt = value.Kind == StoreValueKind.Int;
        if (Ints.TryGetValue(key, out var n) || Strings.ContainsKey(key))
        {
            // The same value met again (a damaged line read twice) is no loss; a second, different one is.
            bool same = isInt ? Ints.ContainsKey(key) && n == value.Number : Strings.TryGetValue(key, out var t) && t == value.Text;
            if (!same) Dropped.Add((key, "appears more than once; the first is kept"));
            return;
        }
        if (isInt) Ints[key] = value.Number;
        else Strings[key] = value.Text!;
    }

    static string KindReason(StoreValueKind kind) => kind == StoreValueKind.Int ? "is not a 32-bit integer" : "is not text";

    static string Describe(StoreValueKind kind) => kind == StoreValueKind.Int ? "a whole number" : "text";
}
