using Skyfarer.Engine;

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
}
