using Skyfarer.Engine;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// The wheel's settings and reward table, set by the scene: the tiles in strip order, how far a
/// turn travels, which turns are offered, the themes and the pictures of tiles and pins.
/// </summary>
public sealed class Config : Component
{
    /// <summary>The wheel's settings: the live one, else the first in the loaded scenes (shown or not).</summary>
    public static Config? Instance => ClassWide.Live<Config>() ?? Runtime.Current?.FindFirst<Config>(includeInactive: true);

    /// <summary>Whole strip lengths travelled per turn, before the stopping offset.</summary>
    public int speed;
    /// <summary>The coin count that makes a paid turn possible (against the wheel's own counter).</summary>
    public int spinTurnCost = 300;
    public bool freeTurn, paidTurn;
    public RewardItem[] rewarItem = Array.Empty<RewardItem>();
    public UITheme[] themes = Array.Empty<UITheme>();
    public int selectedTheme;
    /// <summary>The tile icon per <see cref="RewardType"/> (by its number).</summary>
    public string[] rewardSprites = Array.Empty<string>();
    /// <summary>A pointer pin at rest (0) and while a tile touches it (1).</summary>
    public string[] pointSprite = Array.Empty<string>();

    /// <summary>The theme in use; the first when the index is out of range, none without themes.</summary>
    public UITheme? CurrentTheme => themes.Length == 0 ? null : themes[(uint)selectedTheme < (uint)themes.Length ? selectedTheme : 0];

    /// <summary>The icon of a reward type, or none.</summary>
    public string? SpriteOf(RewardType type) => (int)type < rewardSprites.Length ? rewardSprites[(int)type] : null;

    protected override void OnCreate() => ClassWide.Claim(this);
}
