using System.Numerics;
using Skyfarer.Content.Hud;
using Skyfarer.Engine;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// How an aeroplane answers the on-screen arrows (or their keys): in level cruise on the proving
/// ground an arrow is held, through the arrows' ramp, and let go. Angles in degrees, times in seconds.
/// </summary>
/// <param name="PitchAfterHold">Nose-up pitch after the up arrow has been held for a second.</param>
/// <param name="PeakPitch">The highest nose-up pitch after that hold.</param>
/// <param name="PitchStop">Seconds from letting go until the nose stops rising.</param>
/// <param name="TapPeakPitch">The highest nose-up pitch after a 0.6 s tap of the up arrow.</param>
/// <param name="BankAfterHold">Bank after the right arrow has been held for a second.</param>
/// <param name="PeakBank">The steepest bank after that hold.</param>
/// <param name="BankStop">Seconds from letting go until the bank stops growing.</param>
public sealed record HandlingFigures(float PitchAfterHold, float PeakPitch, float PitchStop, float TapPeakPitch, float BankAfterHold, float PeakBank, float BankStop);

public static class HandlingProbe
{
    public const float CruiseHeight = 400f;
    const float Deg = 180f / MathF.PI;


    public static HandlingFigures Measure(int aircraft)
    {
        var (pitchHeld, pitchPeak, pitchStop) = Hold(aircraft, FlightAxes.PitchTarget, -1f, 1f, Axis.Pitch);
        var (_, tapPeak, _) = Hold(aircraft, FlightAxes.PitchTarget, -1f, 0.6f, Axis.Pitch);
        var (bankHeld, bankPeak, bankStop) = Hold(aircraft, FlightAxes.RollTarget, 1f, 1f, Axis.Bank);
        return new HandlingFigures(pitchHeld, pitchPeak, pitchStop, tapPeak, bankHeld, bankPeak, bankStop);
    }

    enum Axis { Pitch, Bank }

    /// <summary>
    /// Cruise, then an arrow on <paramref name="axis"/> (towards <paramref name="sign"/>) held for
    /// <paramref name="seconds"/> and let go: how far the aircraft has turned at the release, the
    /// furthest it turns, and how long after the release it went on turning. The turn is summed
    /// from the body's rate, so a loop reads as more than 90°.
    /// </summary>
    static (float AtRelease, float Peak, float StopSeconds) Hold(int aircraft, string axis, float sign, float seconds, Axis turn)
    {
        var ground = new ProvingGround(aircraft);
        var pilot = ground.Fly(new[] { new Vector3(0f, CruiseHeight, 200000f) }, land: false);
        var host = ground.Host;
        host.RunUntil(() => ground.Body.Position.Y > CruiseHeight - 10f, 300);
        host.RunSeconds(25); // settled in level cruise
        pilot.Enabled = false;
        host.RunSeconds(1);
        var kit = ground.Runtime.TouchControls;
        float deflection = 0f, step = host.FrameTime / HudBuilder.ArrowRampSeconds, angle = 0f;

        float Rate()
        {
            var body = ground.Body;
            var about = turn == Axis.Pitch ? -Vector3.Transform(Vector3.UnitX, body.Rotation) : -Vector3.Transform(Vector3.UnitZ, body.Rotation);
            return Vector3.Dot(body.AngularVelocity, about) * Deg; // nose up, right wing down
        }
        void Frame(float input)
        {
            kit.FeedAxis(axis, sign * input);
            host.RunFrame();
            angle += Rate() * host.FrameTime;
        }

        for (float t = 0f; t < seconds; t += host.FrameTime) Frame(deflection = MathF.Min(1f, deflection + step));
        float atRelease = angle, peak = angle, stop = -1f;
        for (float t = 0f; t < 4f; t += host.FrameTime)
        {
            Frame(deflection = MathF.Max(0f, deflection - step));
            peak = MathF.Max(peak, angle);
            if (stop < 0f && Rate() <= 0f) stop = t + host.FrameTime;
        }
        return (atRelease, peak, stop);
    }
}
