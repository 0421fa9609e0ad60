using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Meshes;

/// <summary>A spinning part (propeller or rotor) in the aircraft's frame, turning about <see cref="Axis"/>.</summary>
public sealed record FanPart(string Name, Mesh Mesh, Vector3 Position, Vector3 Axis);

/// <summary>A wheel's attachment point in the aircraft's frame; the wheel touches the ground plane y = 0 at rest.</summary>
public readonly record struct WheelMount(string Name, Vector3 Position, float Radius, bool Steers);

/// <summary>
/// A generated aircraft: the body mesh (fuselage, wings, tail, engines, fixed gear legs), the
/// spinning parts, the wheels and the boxes the colliders need. The frame is the aircraft's own:
/// +z forward, +y up, origin on the ground under the fuselage at rest.
/// </summary>
public sealed record AircraftModel(
    Mesh Body,
    IReadOnlyList<FanPart> Fans,
    IReadOnlyList<WheelMount> Wheels,
    Mesh Wheel,
    Vector3 FuselageCentre,
    Vector3 FuselageSize,
    Vector3 WingCentre,
    Vector3 WingSize,
    /// <summary>Where the engine (or the first engine) sits: fire and smoke come from here.</summary>
    Vector3 EnginePoint);
