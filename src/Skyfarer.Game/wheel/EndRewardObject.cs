using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Wheel;

/// <summary>
/// A tile's win animation: a copy of the tile that swells over the strip. Its animation ends by
/// calling <see cref="AnimEndCoin"/>, which hands the wheel back to the player.
/// </summary>
public sealed class EndRewardObject : Component
{
    public const string PrizeState = "prizeReward", CoinState = "coinReward";

    public AnimationController? _anim;
    public Image? bgSpriteRend, iconSpriteRend, bgSpriteRend1, iconSpriteRend1;
    public Label? quantText, quantText1;

    protected override void OnCreate() => RegisterCall(nameof(AnimEndCoin), AnimEndCoin);

    public void SetActive(bool active) => Owner.Active = active;

    public void AssignValues(Color colour, string? sprite, float amount)
    {
        foreach (var bg in new[] { bgSpriteRend, bgSpriteRend1 }) if (bg is not null) bg.Color = colour;
        foreach (var icon in new[] { iconSpriteRend, iconSpriteRend1 }) if (icon is not null) icon.Sprite = sprite;
        var text = amount.ToString(CultureInfo.InvariantCulture);
        foreach (var q in new[] { quantText, quantText1 }) if (q is not null) q.Text = text;
    }

    /// <summary>Shows the animation: the coin one for coins, the prize one otherwise.</summary>
    public void PlayAnim(bool isCoin)
    {
        SetActive(true);
        _anim?.Play(isCoin ? CoinState : PrizeState);
    }

    /// <summary>The end of the win animation: the turn is over.</summary>
    public void AnimEndCoin()
    {
        UIManager.Instance?.SpinCompleted();
        SetActive(false);
    }
}
