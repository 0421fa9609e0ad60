namespace Skyfarer.Engine.Storage;

/// <summary>The two kinds of value a store key can hold.</summary>
public enum StoreValueKind { Int, Text }

/// <summary>
/// The kind a key must hold, or null for a key the caller has no rule for. The game registers one
/// when it opens its save so that a value of the wrong kind, read from a damaged file, is dropped
/// instead of standing in for the real one.
/// </summary>
public delegate StoreValueKind? StoreKindRule(string key);
