using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Mission;

/// <summary>
/// The edge of the play area, a square round the middle of the map. Every course lies inside
/// <see cref="WarnDistance"/>; past it a warning tells the player to turn back, and past
/// <see cref="TurnBackDistance"/> the aircraft is no longer the player's, as in a wrong-way wall:
/// it is turned towards the middle of the map and pushed along its nose until it is back inside
/// the warning line and heading in, when the controls return (a hovering helicopter would
/// otherwise stay in the warning band). The ground is solid somewhat further out, so an
/// aircraft turned back never reaches land it would fall through.
/// </summary>
public sealed class PlayArea : Component
{
    /// <summary>Distance from the middle, along either map axis, from which the warning shows.</summary>
    public const float WarnDistance = 4200f;
    /// <summary>Distance from the middle, along either map axis, from which the aircraft is turned back.</summary>
    public const float TurnBackDistance = 4450f;
    /// <summary>Once turned this close to the way in (degrees), an aircraft inside the warning line is the player's again.</summary>
    public const float HeadingInAngle = 45f;
    /// <summary>An aircraft put this far in while turned back (a respawn) is the player's again whatever its heading.</summary>
    public const float PutBackWithin = 3950f;
    /// <summary>Share of the way to the inward heading the aircraft turns in one physics step.</summary>
    public const float TurnPerStep = 0.04f;
    /// <summary>The push along the nose while turned back, m/s²: enough to carry an aircraft in while it turns.</summary>
    public const float Push = 10f;

    /// <summary>The HUD's warning, shown while the aircraft is past <see cref="WarnDistance"/>.</summary>
    public SceneObject? warning;

    /// <summary>True while the aircraft is past the warning line.</summary>
    public bool IsWarning { get; private set; }
    /// <summary>True while the aircraft is being turned back.</summary>
    public bool IsTurningBack { get; private set; }

    /// <summary>How far the point is from the middle of the map, measured along the axis it is furthest along.</summary>
    public static float Distance(Vector3 position) => MathF.Max(MathF.Abs(position.X), MathF.Abs(position.Z));

    protected override void OnPhysicsStep()
    {
        if (GameManager.ins is not { } game || !ClassWide.IsLive(game)) return;
        var plane = game.SelectedPlane;
        if (plane.Get<RigidBody>() is not { } body) return;
        var position = plane.Transform.Position;
        float distance = Distance(position);
        SetWarning(distance > WarnDistance);

        var inward = new Vector3(-position.X, 0f, -position.Z);
        if (!IsTurningBack && distance > TurnBackDistance) SetTurningBack(true);
        else if (IsTurningBack && distance <= WarnDistance
                 && (distance <= PutBackWithin || Angles.Between(inward, Flat(plane.Transform.Forward)) <= HeadingInAngle))
            SetTurningBack(false);
        if (!IsTurningBack || inward.LengthSquared() < 1e-6f) return;

        var wanted = Transform.LookRotation(inward, Vector3.UnitY);
        plane.Transform.Rotation = Quaternion.Slerp(plane.Transform.Rotation, wanted, TurnPerStep);
        body.AngularVelocity = Vector3.Zero;
        body.AddForce(plane.Transform.Forward * Push, ForceMode.Acceleration);
    }

    protected override void OnDisable()
    {
        SetWarning(false);
        SetTurningBack(false);
    }

    void SetWarning(bool on)
    {
        if (on == IsWarning) return;
        IsWarning = on;
        if (warning is null) return;
        if (on) warning.Show();
        else warning.Hide();
    }

    void SetTurningBack(bool on)
    {
        if (on == IsTurningBack) return;
        IsTurningBack = on;
        // Only an aeroplane has controls to take away; a helicopter simply yields to the turn.
        if (AeroplaneController.ins is { } flight) flight.stopControls = on;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
