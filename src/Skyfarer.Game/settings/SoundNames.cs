namespace Skyfarer.Game.Settings;

/// <summary>The name of every short sound, as <see cref="SFXHandler"/> plays it (the clip's own name).</summary>
public static class SoundNames
{
    /// <summary>A menu or spin-wheel button.</summary>
    public const string Click = "click";
    /// <summary>A checkpoint, an Easy-mode level checkpoint or a balloon passed.</summary>
    public const string Checkpoint = "checkpoint";
    /// <summary>The level's last task done: the completion tasks run.</summary>
    public const string CheckpointFinal = "checkpointFinal";
    /// <summary>One checkpoint to go (a delayed play).</summary>
    public const string LastCheckpoint = "lastcheckpoint";
    /// <summary>The engine-failure warning (a delayed play) and an alert banner.</summary>
    public const string Alert = "alert";
    /// <summary>A speed-boost or Dinero pick-up.</summary>
    public const string ItemPick = "itemPick";
    /// <summary>A speed ring, played only while the handler is silent.</summary>
    public const string Pass = "Pass";
    /// <summary>A crash or an opponent taken down.</summary>
    public const string Explosion = "explosion";
    /// <summary>The level failed.</summary>
    public const string Fail = "fail";
    /// <summary>Water or spray dropped.</summary>
    public const string WaterShower = "water shower";
    /// <summary>A missile fired.</summary>
    public const string Rocket = "rocket";
    /// <summary>An aircraft unlocked in the garage.</summary>
    public const string Unlock = "unlock";
    /// <summary>The spin wheel's reward effect.</summary>
    public const string GetSpinSound = "GetSpinSound";
    /// <summary>The spin wheel's free-spin effect.</summary>
    public const string FreeSpin = "freeSpin";
    /// <summary><see cref="FinishSound"/>'s animation hook.</summary>
    public const string NearMiss = "NearMiss";
    /// <summary><see cref="SetMeOff"/>'s wing-sound animation hook.</summary>
    public const string WingsSound = "wingssound";
    /// <summary><see cref="SetMeOff"/>'s star-sound animation hook.</summary>
    public const string StarSound = "starsound";

    /// <summary>
    /// Every name, in the fixed order of the effect player's clip list (<see cref="SFXHandler.allClips"/>):
    /// rules that address a clip by its place in that list count in this order.
    /// </summary>
    public static readonly IReadOnlyList<string> InListOrder = new[]
    {
        Click, Checkpoint, CheckpointFinal, LastCheckpoint, Alert, ItemPick, Pass, Explosion, Fail,
        WaterShower, Rocket, Unlock, GetSpinSound, FreeSpin, NearMiss, WingsSound, StarSound,
    };
}
