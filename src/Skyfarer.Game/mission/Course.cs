using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Mission;

/// <summary>Where the aircraft starts: on a runway's centre line, on a helipad, or in the air.</summary>
public sealed record LevelStart(Vector3 Position, float HeadingDegrees, StartKind Kind, Runway? Runway = null)
{
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, HeadingDegrees * MathF.PI / 180f);
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);
    public bool Airborne => Kind == StartKind.Airborne;
}

public enum StartKind { Runway, Helipad, Airborne }

/// <summary>A tagged trigger volume: a box (size = full extents, turned by its heading) or a sphere (radius = size.X / 2).</summary>
public sealed record TaggedVolume(string Tag, Vector3 Position, Vector3 Size, float HeadingDegrees = 0f, bool Sphere = false)
{
    /// <summary>Where an auto-landing volume puts the aircraft (the volume's first child).</summary>
    public Vector3? ChildPoint { get; init; }
}

/// <summary>An opponent aircraft flying a path; <see cref="Loop"/> keeps it circling instead of stopping at the end.</summary>
public sealed record Opponent(string Name, Vector3[] Path, float Speed, Color Livery, bool Loop = false);

public enum TargetKind { Tank, Radar, Truck, Ship, Drone }

/// <summary>A missile target; a drone target flies <see cref="Path"/> in a loop from the start.</summary>
public sealed record FightTarget(TargetKind Kind, Vector3 Position, float HeadingDegrees = 0f, Vector3[]? Path = null, float PathSpeed = 35f)
{
    /// <summary>The target carries an enemy launcher that fires at the player until the target is down.</summary>
    public bool Launcher { get; init; }
}

/// <summary>Portal pair: the aircraft is drawn from the entry to the exit.</summary>
public sealed record Portal(Vector3 Entry, float EntryHeading, Vector3 Exit, float ExitHeading);

public enum PropKind { ForestFire, CropField, FuelTanker, RescueSite, DropZone, RaceFinishArch, StormCloud, TunnelArch, CanyonWall, Helipad }

/// <summary>Scenery a level adds for its task (not a trigger itself).</summary>
public sealed record LevelProp(PropKind Kind, Vector3 Position, float HeadingDegrees = 0f, Vector3? Size = null);

/// <summary>Everything a level places in the world.</summary>
public sealed record Course
{
    /// <summary>Checkpoints in the order they are flown.</summary>
    public IReadOnlyList<Vector3> Checkpoints { get; init; } = Array.Empty<Vector3>();
    /// <summary>Radius of the checkpoint trigger spheres (and their rings).</summary>
    public float CheckpointRadius { get; init; } = 40f;
    public IReadOnlyList<TaggedVolume> Volumes { get; init; } = Array.Empty<TaggedVolume>();
    public IReadOnlyList<FightTarget> Targets { get; init; } = Array.Empty<FightTarget>();
    public IReadOnlyList<Opponent> Opponents { get; init; } = Array.Empty<Opponent>();
    public IReadOnlyList<LevelProp> Props { get; init; } = Array.Empty<LevelProp>();
    /// <summary>Solid walls tagged "TunnelRespawn" (a touch respawns at the last checkpoint, once).</summary>
    public IReadOnlyList<TaggedVolume> SolidWalls { get; init; } = Array.Empty<TaggedVolume>();
    public Portal? Portal { get; init; }
    /// <summary>The checkpoint flown right after the portal; its leg starts at the exit (−1: no portal).</summary>
    public int FirstCheckpointAfterPortal { get; init; } = -1;
    /// <summary>The first checkpoint of the landing approach (−1: the level does not end with one).</summary>
    public int FirstApproachCheckpoint { get; init; } = -1;
    /// <summary>The runway the level ends on, when it ends with a landing.</summary>
    public Runway? LandingRunway { get; init; }
    /// <summary>Whether the landing runs the other way (from the runway's far end).</summary>
    public bool LandingReversed { get; init; }

    public int Count(string tag) => Volumes.Count(v => v.Tag == tag);
    public bool Has(string tag) => Volumes.Any(v => v.Tag == tag);
}
