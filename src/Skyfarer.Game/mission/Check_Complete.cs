using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Mission;

/// <summary>The race finish volume: an opponent crossing it before the player has finished loses the race.</summary>
public sealed class Check_Complete : Component
{
    /// <summary>The scene's finish volume.</summary>
    public static Check_Complete? ins { get => ClassWide.Get<Check_Complete>(); set => ClassWide.Set(value); }

    /// <summary>The player has finished: opponents crossing afterwards change nothing.</summary>
    public static bool isplayer { get => Values.isplayer; set => Values.isplayer = value; }

    sealed class RunValues
    {
        public bool isplayer;
    }

    static RunValues Values => ClassWide.Values<RunValues>();

    protected override void OnStart()
    {
        ins = this;
        isplayer = false;
    }

    /// <summary>An opponent first over the line: the race is lost, and the completion step turns into the delayed failure.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Opponent) || isplayer || UIHandler.ins is not { levelResultUpdated: false } hud) return;
        hud.levelResultUpdated = true;
        hud.OnFail.Invoke();
        hud.x_cautionTextObj?.Hide();
        hud.x_lostRaceTextObj?.Show();
        PlayerController.ins?.LevelCompleteTasks();
    }
}
