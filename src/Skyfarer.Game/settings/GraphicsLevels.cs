namespace Skyfarer.Game.Settings;

/// <summary>How capable the machine is, from its memory and processor count.</summary>
public enum DeviceGroup { LowEnd = 0, MidEnd = 1, HighEnd = 2 }

/// <summary>The three graphics presets (<see cref="QualityPresets"/>).</summary>
public enum QualityLevel { Low = 0, Medium = 1, High = 2 }

/// <summary>Share of the window's resolution the 3D view is drawn at: 70, 80, 90 or 100 %.</summary>
public enum ResolutionStep { Low = 0, Medium = 1, High = 2, Default = 3 }

/// <summary>A size in pixels.</summary>
public sealed record TheResolution(int Width, int Height);
