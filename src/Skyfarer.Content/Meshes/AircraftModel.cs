using System.Numerics;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Content.Meshes;

/// <summary>A spinning part (propeller or rotor) in the aircraft's frame, turning about <see cref="Axis"/>.</summary>
public sealed record FanPart(string Name, Vector3 Position, Vector3 Axis);

/// <summary>A wheel's attachment point in the aircraft's frame; the wheel touches the ground plane y = 0 at rest.</summary>
public readonly record struct WheelMount(string Name, Vector3 Position, float Radius, bool Steers);

/// <summary>
/// A generated aircraft's layout: the spinning parts, the wheels and the boxes the colliders need.
/// The frame is the aircraft's own: +z forward, +y up, origin on the ground under the fuselage at
/// rest. Its meshes are an <see cref="AircraftLooks"/>, made apart so that a run which draws
/// nothing never builds them.
/// </summary>
public sealed record AircraftModel(
    IReadOnlyList<FanPart> Fans,
    IReadOnlyList<WheelMount> Wheels,
    Vector3 FuselageCentre,
    Vector3 FuselageSize,
    Vector3 WingCentre,
    Vector3 WingSize,
    /// <summary>Where the engine (or the first engine) sits: fire and smoke come from here.</summary>
    Vector3 EnginePoint);

/// <summary>
/// The meshes of a generated aircraft: the body (fuselage, wings, tail, engines, fixed gear legs),
/// one mesh for each of the model's <see cref="AircraftModel.Fans"/> in their order, and the wheel
/// every wheel mount shows.
/// </summary>
public sealed record AircraftLooks(Mesh Body, IReadOnlyList<Mesh> Fans, Mesh Wheel);
