using System.Numerics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Pilot;

// The helicopter's flight: the pilot holds and releases the eight command keys. Lift is kept
// near what the height needs (speed-up adds a little each step, speed-down takes a lot at once),
// the sideways input steers, the forward input drives.
public sealed partial class TestPilot
{
    void FlyHelicopter(HelicopterController heli, float dt)
    {
        var panel = heli.ControlPanel;
        var position = body.Position;
        var velocity = body.Velocity;
        var forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);

        float climbWanted = 0f, forwardWanted = 0f, sidewaysWanted = 0f;
        switch (Phase)
        {
            case PilotPhase.TakeOff:
                climbWanted = 4f;
                if (position.Y - startHeight > 15f) Phase = PilotPhase.EnRoute;
                break;

            case PilotPhase.EnRoute:
                AdvanceWaypoint(position, velocity);
                if (CurrentWaypoint is { } target)
                {
                    // Over the hills on the way; down to the point only once close to it.
                    float distance = Flat(target - position).Length();
                    var safe = target with { Y = ClearOfTheGround(target.Y, position, velocity, distance - HeliDescentRoom) };
                    (climbWanted, forwardWanted, sidewaysWanted) = HeliTowards(forward, position, safe);
                }
                else
                {
                    Phase = LandingRunway is null ? PilotPhase.Done : PilotPhase.Approach;
                    hoverAt = position;
                }
                break;

            case PilotPhase.Done when !Landed:
                // Route flown and nowhere to land: hover where it ended.
                (climbWanted, _, _) = HeliTowards(forward, position, hoverAt);
                break;

            case PilotPhase.Approach:
            {
                var runway = LandingRunway!.Value;
                var pad = runway.OnCentreLine(runway.Length * 0.3f);
                var hover = pad with { Y = pad.Y + 30f };
                (climbWanted, forwardWanted, sidewaysWanted) = HeliTowards(forward, position, hover);
                if (Flat(hover - position).Length() < 25f) Phase = PilotPhase.Final;
                break;
            }

            case PilotPhase.Final:
            case PilotPhase.Flare:
            {
                var runway = LandingRunway!.Value;
                float above = position.Y - runway.Threshold.Y;
                climbWanted = above > 8f ? -3f : -0.8f;
                if (heli.IsOnGround || WheelsOnGround()) Phase = PilotPhase.Rollout;
                break;
            }

            case PilotPhase.Rollout:
                if (heli.EngineForce <= 0f) { Phase = PilotPhase.Done; Landed = true; }
                break;
        }

        bool landedOrDone = Phase == PilotPhase.Rollout || Landed;
        float liftFraction = 1f - Math.Clamp(position.Y / heli.EffectiveHeight, 0f, 1f);
        // The force that holds the wanted climb rate, given how little lift is left at this height.
        float climbError = climbWanted - velocity.Y;
        // The integral covers what the tilt takes from the lift and what the forward drive pushes down.
        liftIntegral = landedOrDone ? 0f : Math.Clamp(liftIntegral + climbError * 0.8f * dt, -5f, 15f);
        float forceWanted = landedOrDone ? 0f : (9.81f + climbError * 1.5f + liftIntegral) / MathF.Max(liftFraction, 0.05f);
        bool speedUp = heli.EngineForce < forceWanted - HelicopterController.SpeedUpStep * 0.5f;
        bool speedDown = !speedUp && heli.EngineForce > forceWanted + HelicopterController.SpeedDownStep * (landedOrDone ? 0f : 0.6f);

        bool forwardKey = heli.hMove.Y < forwardWanted - 0.02f;
        bool rightKey = heli.hMove.X < sidewaysWanted - 0.05f;
        bool leftKey = !rightKey && heli.hMove.X > sidewaysWanted + 0.05f;

        inputs.Hold(panel.SpeedUp, speedUp);
        inputs.Hold(panel.SpeedDown, speedDown);
        inputs.Hold(panel.Forward, forwardKey);
        inputs.Hold(panel.Back, false);
        inputs.Hold(panel.Right, rightKey);
        inputs.Hold(panel.Left, leftKey);
        inputs.Hold(panel.TurnLeft, false);
        inputs.Hold(panel.TurnRight, false);
    }

    /// <summary>Metres from a waypoint within which the helicopter leaves its safe height and comes down to it.</summary>
    const float HeliDescentRoom = 150f;

    Vector3 hoverAt;

    /// <summary>Climb rate, forward input and sideways input that take the helicopter to a point.</summary>
    static (float Climb, float Forward, float Sideways) HeliTowards(Vector3 forward, Vector3 position, Vector3 target)
    {
        var offset = target - position;
        float distance = Flat(offset).Length();
        float error = HeadingError(forward, offset);
        float sideways = Math.Clamp(error * 1.5f, -1f, 1f);
        float aligned = MathF.Max(0f, MathF.Cos(error));
        float forwardInput = Math.Clamp(distance / 150f, 0f, 1f) * aligned * aligned;
        float climb = Math.Clamp(offset.Y * 0.3f, -4f, 6f);
        return (climb, forwardInput, sideways);
    }
}
