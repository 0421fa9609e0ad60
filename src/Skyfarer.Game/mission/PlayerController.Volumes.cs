using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Mission;

// What the aircraft does while inside a volume, and when it leaves one.
public sealed partial class PlayerController
{
    /// <summary>
    /// Inside a wrong-way wall the aircraft is no longer the player's: it is turned towards the
    /// next checkpoint and pushed along its nose (the side walls also stop its spin).
    /// </summary>
    void StayInVolume(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.WrongWayRight or Tags.WrongWayLeft:
                rigidBody.AngularVelocity = Vector3.Zero;
                TurnBack();
                break;
            case Tags.WrongWay:
                TurnBack();
                break;
        }
    }

    void TurnBack()
    {
        if (GameManager.ins is { } game && game.currentCP < game.currentLevelCPs.Length && game.currentCP >= 0)
        {
            var toNext = game.currentLevelCPs[game.currentCP].Transform.Position - Transform.Position;
            if (toNext.LengthSquared() > 1e-6f)
            {
                var wanted = Transform.LookRotation(toNext, Vector3.UnitY);
                Transform.Rotation = Quaternion.Lerp(Transform.Rotation, wanted, smoothSpeed);
            }
        }
        rigidBody.AddForce(Transform.Forward * (force * Time.PhysicsStep), ForceMode.Acceleration);
        if (AeroplaneController.ins is { } flight) flight.stopControls = true;
    }

    void LeaveVolume(Collider other)
    {
        switch (other.Tag)
        {
            case Tags.Clouds:
                if (other.Owner.Get<AudioSource>() is { } sound) sound.Enabled = false;
                break;
            case Tags.LowAltitude:
                UIHandler.ins?.lowAltitudeMessage?.Hide();
                break;
            case Tags.Shield:
                UIHandler.ins?.ApplyShieldEffect(false);
                break;
            case Tags.WrongWayRight or Tags.WrongWayLeft or Tags.WrongWay:
                if (AeroplaneController.ins is { } flight) flight.stopControls = false;
                break;
        }
    }
}
