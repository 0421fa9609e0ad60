using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Pilot;

// The aeroplane's flight: the pilot asks for a bank, a pitch attitude and a throttle level, and
// moves the axes to get them, the way a player holds a stick and sets the throttle lever.
public sealed partial class TestPilot
{
    /// <summary>Height above the runway at which the flare begins.</summary>
    const float FlareHeight = 6f;
    /// <summary>Final approach fix: this far before the threshold.</summary>
    const float FinalLength = 2200f;
    /// <summary>The pilot steers towards the centre line this far ahead of itself.</summary>
    const float CentreLineLead = 300f;
    /// <summary>Seconds of the current roll or pitch rate the pilot takes off its attitude target (damping).</summary>
    const float AttitudeLead = 0.3f;
    /// <summary>Degrees of bank per degree of heading error, for an aeroplane that turns gently.</summary>
    const float BankPerHeadingError = 1.2f;
    /// <summary>Per second: the most of its heading error the pilot's turns close.</summary>
    const float HeadingBandwidth = 1.5f;
    /// <summary>Per second: the attitude error the pilot's own loop closes.</summary>
    const float AttitudeBandwidth = 4f;
    const float MaxStickGain = 20f;
    /// <summary>Within this distance a waypoint far off the nose is not turned for at once.</summary>
    const float ExtendWithin = 500f;
    /// <summary>How far beyond the fix the pilot flies out before turning back onto final.</summary>
    const float OuterLegLength = 1500f;
    /// <summary>
    /// On the wheels below this fraction of the lift-off speed the landing is done. The wheels'
    /// small motor torque keeps an aeroplane creeping at 7–15 m/s even with the air brakes out;
    /// stopping it is the mission's landing sequence's business.
    /// </summary>
    const float RolledOutFraction = 0.5f;

    void FlyAeroplane(AeroplaneController plane, AeroplaneUserControl4Axis input, float dt)
    {
        var position = body.Position;
        var velocity = body.Velocity;
        var forward = Vector3.Transform(Vector3.UnitZ, body.Rotation);
        if (liftOffSpeed == 0f) liftOffSpeed = FlightEnvelope.LevelFlightSpeed(plane, body.Mass);
        float liftOff = liftOffSpeed;
        float cruise = CruiseSpeed > 0f ? CruiseSpeed : MathF.Min(liftOff * 1.45f, TopSpeed(plane) * 0.9f);
        float approach = MathF.Min(liftOff * 1.12f, cruise);

        // What the pilot wants this step; each phase fills these in.
        float bankDeg = 0f, pitchDeg = 0f, speedWanted = cruise, yaw = 0f;
        float? throttleLevel = null;
        bool airBrakes = false;

        switch (Phase)
        {
            case PilotPhase.TakeOff:
                throttleLevel = 1f;
                pitchDeg = plane.ForwardSpeed >= liftOff * 0.95f ? 8f : 0f;
                if (position.Y - startHeight > 25f) Phase = PilotPhase.EnRoute;
                break;

            case PilotPhase.EnRoute:
                AdvanceWaypoint(position, velocity);
                if (CurrentWaypoint is { } target)
                {
                    // A point close by but well off the nose lies inside the turning circle: fly on
                    // straight to open the distance, then turn in with room to line up.
                    float distance = Flat(target - position).Length();
                    float error = MathF.Abs(HeadingError(forward, SteerFor(position, target - position))) / Deg;
                    if (distance < ExtendWithin && error > 75f) extending = true;
                    else if (distance > ExtendWithin * 1.8f) extending = false;
                    bankDeg = extending ? 0f : BankTowards(forward, target - position);
                    pitchDeg = HoldHeight(ClearOfTheGround(target.Y, position, velocity, distance), position.Y, velocity.Y, dt);
                }
                else Phase = LandingRunway is null ? PilotPhase.Done : PilotPhase.Approach;
                break;

            case PilotPhase.Approach:
            {
                var runway = LandingRunway!.Value;
                float along = runway.Along(position);
                // Too close in (or beside or past the runway) to turn onto final: fly out along the
                // extended centre line first, then come back to the fix.
                bool lined = Vector3.Dot(Vector3.Normalize(Flat(forward)), runway.Direction) > 0.6f;
                bool onFinal = lined && along < -600f && MathF.Abs(runway.Across(position)) < 300f;
                // Already lined up (Easy courses end on the centre line): turning back out would fire the wrong-direction respawn.
                if (along > -FinalLength + 300f && !onFinal) outbound = true;
                var fix = runway.OnCentreLine(-FinalLength);
                var outer = runway.OnCentreLine(-FinalLength - OuterLegLength);
                if (outbound && Flat(outer - position).Length() < 400f) outbound = false;
                var goal = outbound ? outer : fix;
                float fixHeight = runway.Threshold.Y + FinalLength * MathF.Tan(GlideSlope * Deg);
                bankDeg = BankTowards(forward, goal - position);
                pitchDeg = HoldHeight(ClearOfTheGround(fixHeight + (outbound ? 60f : 0f), position, velocity), position.Y, velocity.Y, dt);
                speedWanted = MathF.Max(approach, cruise * 0.85f);
                if (!outbound && (Flat(fix - position).Length() < 400f || onFinal))
                    Phase = PilotPhase.Final;
                break;
            }

            case PilotPhase.Final:
            {
                var runway = LandingRunway!.Value;
                float along = runway.Along(position);
                float touchdown = runway.Length * 0.15f;
                var aim = runway.OnCentreLine(MathF.Max(along + CentreLineLead, touchdown));
                bankDeg = Math.Clamp(BankTowards(forward, aim - position), -25f, 25f);
                float glideHeight = runway.Threshold.Y + MathF.Max(0f, touchdown - along) * MathF.Tan(GlideSlope * Deg);
                float sink = -approach * MathF.Tan(GlideSlope * Deg);
                pitchDeg = HoldClimb(sink + (glideHeight - position.Y) * 0.25f, velocity.Y, dt);
                speedWanted = approach;
                if (position.Y - runway.Threshold.Y < FlareHeight && along > -50f) Phase = PilotPhase.Flare;
                // Badly off the centre line, or already half way down the runway: go round and try again.
                else if (MathF.Abs(runway.Across(position)) > 250f || along > runway.Length * 0.5f) Phase = PilotPhase.Approach;
                break;
            }

            case PilotPhase.Flare:
            {
                var runway = LandingRunway!.Value;
                throttleLevel = 0f;
                pitchDeg = HoldClimb(-0.6f, velocity.Y, dt);
                yaw = CentreLineYaw(runway, forward, position);
                if (WheelsOnGround()) Phase = PilotPhase.Rollout;
                break;
            }

            case PilotPhase.Rollout:
                throttleLevel = 0f;
                airBrakes = true;
                if (LandingRunway is { } strip) yaw = CentreLineYaw(strip, forward, position);
                if (plane.ForwardSpeed < liftOff * RolledOutFraction) { Phase = PilotPhase.Done; Landed = true; }
                break;

            case PilotPhase.Done when Landed:
                throttleLevel = 0f;
                airBrakes = true;
                break;

            case PilotPhase.Done:
                // Route flown and nowhere to land: circle at the last waypoint's height.
                bankDeg = MaxBank * 0.7f;
                pitchDeg = HoldHeight(ClearOfTheGround(Waypoints.Count > 0 ? Waypoints[^1].Y : startHeight + 150f, position, velocity), position.Y, velocity.Y, dt);
                break;
        }

        // Slow, the pilot banks less: a steep turn bleeds speed this aeroplane may not have.
        float margin = Math.Clamp((plane.ForwardSpeed - 0.9f * liftOff) / (0.2f * liftOff), 0.4f, 1f);
        bankDeg = Math.Clamp(bankDeg, -MaxBank * margin, MaxBank * margin);

        float level = throttleLevel ?? HoldSpeed(speedWanted, plane.ForwardSpeed, dt);
        float throttle = Math.Clamp((level - plane.Throttle) * 5f, -1f, 1f);
        // Like a player easing the stick, the pilot leads the attitude by how fast it is changing;
        // and it pushes the stick past the attitude it wants as far as the aeroplane's answer is slow.
        var right = Vector3.Transform(Vector3.UnitX, body.Rotation);
        float rollRate = -Vector3.Dot(body.AngularVelocity, forward) / Deg;
        float pitchRate = -Vector3.Dot(body.AngularVelocity, right) / Deg; // nose-up positive
        float bank = plane.RollAngle / Deg, noseUp = -plane.PitchAngle / Deg;
        float rollAsk = bank + StickGain(plane, plane.m_RollEffect, body.InertiaTensor?.Z ?? 0f) * (bankDeg - rollRate * AttitudeLead - bank);
        float pitchAsk = noseUp + StickGain(plane, plane.m_PitchEffect, body.InertiaTensor?.X ?? 0f) * (pitchDeg - pitchRate * AttitudeLead - noseUp);
        float rollTarget = Math.Clamp(rollAsk / input.maxRollAngle, -1f, 1f);
        // The pitch axis is positive nose down.
        float pitchTarget = Math.Clamp(-pitchAsk / input.maxPitchAngle, -1f, 1f);
        inputs.Fly(rollTarget, pitchTarget, yaw, throttle, airBrakes);
    }

    /// <summary>
    /// How far past the attitude it wants the pilot asks for, so that its own loop closes at
    /// <see cref="AttitudeBandwidth"/> whatever the aeroplane: the flight model turns the attitude
    /// error into a rate of effect ÷ (inertia × angular drag) per second.
    /// </summary>
    float StickGain(AeroplaneController plane, float effect, float inertia)
    {
        float response = Response(plane, effect, inertia);
        return response > 0f ? Math.Clamp(AttitudeBandwidth / response, 1f, MaxStickGain) : 1f;
    }

    /// <summary>
    /// Per second, the rate a unit of input turns the aeroplane at about one axis: the flight
    /// model's torque grows with speed as its angular drag does, so the speed cancels. 0 when unknown.
    /// </summary>
    float Response(AeroplaneController plane, float effect, float inertia)
    {
        if (plane.ForwardSpeed < 1f || effect <= 0f || inertia <= 0f) return 0f;
        float drag = body.AngularDrag / plane.ForwardSpeed;
        return drag > 0f ? effect / (inertia * drag) : 0f;
    }

    /// <summary>
    /// Bank for a heading. How fast a bank swings the nose differs from one aeroplane to the next:
    /// one that turns hard for a little bank gets less bank, so that it does not swing past the
    /// heading while it rolls level again (in Easy mode, past the turn-back angle).
    /// </summary>
    float BankTowards(Vector3 forward, Vector3 toTarget)
    {
        float turnPerBank = plane is null ? 0f : Response(plane, plane.m_BankedTurnEffect, body.InertiaTensor?.Y ?? 0f);
        float gain = turnPerBank > 0f ? MathF.Min(BankPerHeadingError, HeadingBandwidth / turnPerBank) : BankPerHeadingError;
        return Math.Clamp(HeadingError(forward, SteerFor(body.Position, toTarget)) / Deg * gain, -MaxBank, MaxBank);
    }

    /// <summary>Pitch attitude, in degrees nose up, that climbs or descends towards a height.</summary>
    float HoldHeight(float wanted, float height, float climbRate, float dt) =>
        HoldClimb(Math.Clamp((wanted - height) * 0.3f, -16f, 18f), climbRate, dt);

    /// <summary>Pitch attitude, in degrees nose up, for a climb rate in metres per second.</summary>
    float HoldClimb(float wantedRate, float climbRate, float dt)
    {
        float error = wantedRate - climbRate;
        climbIntegral = Math.Clamp(climbIntegral + error * 0.6f * dt, -12f, 12f);
        return Math.Clamp(error * 1.2f + climbIntegral, -15f, 20f);
    }

    /// <summary>Throttle level (0 to 1) for a forward speed.</summary>
    float HoldSpeed(float wanted, float speed, float dt)
    {
        float error = wanted - speed;
        speedIntegral = Math.Clamp(speedIntegral + error * 0.02f * dt, -0.5f, 0.5f);
        return Math.Clamp(0.5f + error * 0.05f + speedIntegral, 0f, 1f);
    }

    static float CentreLineYaw(PilotRunway runway, Vector3 forward, Vector3 position)
    {
        var aim = runway.OnCentreLine(runway.Along(position) + 150f);
        return Math.Clamp(HeadingError(forward, aim - position) * 3f, -1f, 1f);
    }

    bool WheelsOnGround()
    {
        wheelBuffer.Clear();
        Owner.FindAllInChildren(wheelBuffer);
        foreach (var wheel in wheelBuffer)
            if (wheel.IsGrounded) return true;
        return false;
    }

    readonly List<WheelCollider> wheelBuffer = new();
    float liftOffSpeed;
    bool outbound, extending;

    /// <summary>Level speed at which drag eats the full engine power.</summary>
    float TopSpeed(AeroplaneController plane)
    {
        float accel = plane.MaxEnginePower / body.Mass;
        float k = plane.m_DragIncreaseFactor, d = baseDrag;
        return k > 0f ? (-d + MathF.Sqrt(d * d + 4f * k * accel)) / (2f * k) : accel / MathF.Max(d, 1e-3f);
    }
}
