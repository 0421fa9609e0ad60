using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Mission;

// Solid contacts: crashes, the one tunnel respawn, and the delayed failure.
public sealed partial class PlayerController
{
    /// <summary>Seconds between a crash and the fail sound with the HUD's failure step.</summary>
    public const float CrashFailDelay = 2.2f;
    /// <summary>
    /// Closing speed into a surface, in m/s, from which any solid contact is a crash, whatever the
    /// surface. Landings come nowhere near it: the test pilot touches down sinking at 2 m/s at most
    /// on every level it lands on, and a firm landing by hand at 4 to 6; a dive into the runway or
    /// a wall meets it many times over.
    /// </summary>
    public const float CrashImpactSpeed = 12f;

    bool failureReported;

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = collision.Other.Tag;
        if (tag is Tags.FailPoint or Tags.Target) Crash();
        else if (tag == Tags.TunnelRespawn && !isTunnelRespawn)
        {
            GameManager.ins?.ResetPlanePos(true);
            isTunnelRespawn = true;
        }
        else if (collision.ImpactSpeed >= CrashImpactSpeed) Crash();
    }

    /// <summary>
    /// The crash, once per mission and never during the auto-landing: the failure is raised unless
    /// the mission already shows its ending. A win that is latched but not yet on screen gives way
    /// to the crash (its victory step will not run), so it gets the fail panel rather than no panel.
    /// </summary>
    void Crash()
    {
        if (isFailed || autoLandNow) return;
        var hud = UIHandler.ins;
        SetCameraShake(hud, false);
        bool endingShown = MissionContext.Current?.Outcome.IsDecided ?? false;
        isFailed = true;
        if (hud is null) return;
        if (!hud.levelResultUpdated || !endingShown)
        {
            hud.OnFail.Invoke();
            Schedule(TimedCalls.DelayedFailCall, CrashFailDelay);
        }
        hud.stopTimer = true;
        if (MissionContext.Require(nameof(PlayerController)).Role.Has(LevelNeeds.Refuel) && hud.x_fuelBar?.Get<AudioSource>() is { } fuelSound)
            fuelSound.Mute = true;
    }

    /// <summary>The fail sound and the HUD's failure step, once per mission however many ways the mission was lost.</summary>
    public void DelayedFailCall()
    {
        if (failureReported) return;
        failureReported = true;
        Play(SoundNames.Fail);
        UIHandler.ins?.FailAdDelay();
    }
}
