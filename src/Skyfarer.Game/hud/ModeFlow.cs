using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>
/// What the four mode flow components (<see cref="UIHandlerCM"/>, <see cref="UIHandlerHM"/>,
/// <see cref="UIHandlerSM"/>, <see cref="UIHandlerRM"/>) share: the mode's level records and the
/// next-level and restart buttons. Each sits next to <see cref="UIHandler"/> in its mode's
/// mission scene.
/// </summary>
public abstract class ModeFlow : Component
{
    /// <summary>Results panel: next level.</summary>
    public Button? up_Next;
    /// <summary>Results, fail and pause panels: restart.</summary>
    public Button? up_Restart, fail_Restart, pause_restart;

    /// <summary>The mode this flow plays.</summary>
    public abstract GameMode Mode { get; }

    /// <summary>The mode's level records, index = level index.</summary>
    public abstract LevelDescriptions[] Descriptions { get; }

    /// <summary>The flow component of a mode in the running scene, or null when the scene has none.</summary>
    public static ModeFlow? For(GameMode mode) => mode switch
    {
        GameMode.Easy => ClassWide.Live<UIHandlerCM>(),
        GameMode.Hard => ClassWide.Live<UIHandlerHM>(),
        GameMode.Simulation => ClassWide.Live<UIHandlerSM>(),
        GameMode.Racing => ClassWide.Live<UIHandlerRM>(),
        _ => null,
    };

    /// <summary>The current level record: the mission's entry in its mode's flow component, or null outside a mission.</summary>
    public static LevelDescriptions? Current =>
        MissionContext.Current is { } mission && For(mission.Mode) is { } flow ? flow.Descriptions[mission.LevelIndex] : null;
}

/// <summary>A mode flow component with its own class-wide instance <see cref="ins"/>.</summary>
public abstract class ModeFlow<TSelf> : ModeFlow where TSelf : ModeFlow<TSelf>
{
    /// <summary>The scene's flow component: taken when created if unset (or left over from an earlier scene).</summary>
    public static TSelf? ins { get => ClassWide.Get<TSelf>(); set => ClassWide.Set(value); }

    protected override void OnCreate() => ClassWide.Claim((TSelf)this);
}
