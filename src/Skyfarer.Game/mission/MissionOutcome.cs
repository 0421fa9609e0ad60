namespace Skyfarer.Game.Mission;

public enum MissionResult { Running, Won, Failed }

/// <summary>
/// How the mission came out, decided once by the game's own latches: a crash
/// (<c>PlayerController.isFailed</c>) or the fail event (<c>UIHandler.OnFail</c>) fail it, the
/// victory panel shown wins it. <c>UIHandler.levelResultUpdated</c> marks the moment the result
/// was decided when it is set before the verdict (the Hard finish, the balloon goal, a lost race).
/// The headless run stops once it is decided; tests read it.
/// </summary>
public sealed class MissionOutcome
{
    double? latchedAt;

    public MissionResult Result { get; private set; }
    /// <summary>Seconds of frames since the runtime started (the run summary's clock) when the result was decided.</summary>
    public double? DecidedAt { get; private set; }
    /// <summary>What decided it, in words.</summary>
    public string? Reason { get; private set; }

    public bool IsDecided => Result != MissionResult.Running;

    /// <summary>The result latch was set at <paramref name="now"/>; the verdict that follows dates from then.</summary>
    public void Latch(double now) => latchedAt ??= now;

    /// <summary>Decides the mission, unless it already is: the first verdict stands.</summary>
    public void Decide(MissionResult result, string reason, double now)
    {
        if (IsDecided || result == MissionResult.Running) return;
        Result = result;
        Reason = reason;
        DecidedAt = latchedAt ?? now;
    }
}
