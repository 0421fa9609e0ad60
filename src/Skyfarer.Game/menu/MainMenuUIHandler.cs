using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The menu scene's controller: its class-wide instance, the sound buttons the sound switch
/// recolours and the reward-request flags a feature sets before it asks for a rewarded video.
/// The flags are class-wide, so a request survives the scene it was made in; a completed video
/// pays every flag that is set.
/// </summary>
public sealed class MainMenuUIHandler : Component
{
    /// <summary>The menu scene's instance.</summary>
    public static MainMenuUIHandler? ins { get => ClassWide.Get<MainMenuUIHandler>(); set => ClassWide.Set(value); }

    /// <summary>The sound-on and sound-off button images; the one that shows the current state is white.</summary>
    public Image? SoundOn, SoundOff;

    /// <summary>Free coins.</summary>
    public static bool isfreecash { get => Flags.isfreecash; set => Flags.isfreecash = value; }
    /// <summary>A free spin of the wheel.</summary>
    public static bool isspin { get => Flags.isspin; set => Flags.isspin = value; }
    /// <summary>The daily bonus doubled.</summary>
    public static bool isdoubleReward { get => Flags.isdoubleReward; set => Flags.isdoubleReward = value; }
    /// <summary>The random daily gift.</summary>
    public static bool isdailyGift { get => Flags.isdailyGift; set => Flags.isdailyGift = value; }
    /// <summary>Free Dinero.</summary>
    public static bool isFreedinero { get => Flags.isFreedinero; set => Flags.isFreedinero = value; }
    /// <summary>The free gift.</summary>
    public static bool isfreeGift { get => Flags.isfreeGift; set => Flags.isfreeGift = value; }
    /// <summary>The aircraft selected in the garage unlocked.</summary>
    public static bool isUnlockplanes { get => Flags.isUnlockplanes; set => Flags.isUnlockplanes = value; }
    /// <summary>Hard mode unlocked.</summary>
    public static bool ishard { get => Flags.ishard; set => Flags.ishard = value; }
    /// <summary>Simulation mode unlocked.</summary>
    public static bool isSim { get => Flags.isSim; set => Flags.isSim = value; }
    /// <summary>Racing mode unlocked.</summary>
    public static bool israce { get => Flags.israce; set => Flags.israce = value; }

    sealed class RewardFlags
    {
        public bool isfreecash, isspin, isdoubleReward, isdailyGift, isFreedinero, isfreeGift, isUnlockplanes, ishard, isSim, israce;
    }

    static RewardFlags Flags => ClassWide.Values<RewardFlags>();

    protected override void OnCreate() => ClassWide.Claim(this);
}
