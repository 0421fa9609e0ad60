namespace Skyfarer.Game.Flight;

public enum EngineKind { Propeller, Jet }

/// <summary>An engine's sound: a propeller's blade hum at <see cref="BaseHz"/>, or a jet's turbine whine at <see cref="BaseHz"/> over a roar.</summary>
public readonly record struct EngineVoice(EngineKind Kind, float BaseHz);
