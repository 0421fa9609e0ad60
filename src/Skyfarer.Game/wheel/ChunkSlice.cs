using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Wheel;

/// <summary>One tile of the strip: its background, icon and amount, what it pays, and its win animation.</summary>
public sealed class ChunkSlice : Component
{
    public Image? spRend;
    public Image? iconSpRend;
    public Label? valueText;
    public EndRewardObject? endRewardObj;
    public RewardType rewardType;

    int _reward;

    /// <summary>The amount paid; setting it writes it on the tile.</summary>
    public int rewardC
    {
        get => _reward;
        set
        {
            _reward = value;
            if (valueText is not null) valueText.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The tile's place along the strip (its local x).</summary>
    public float Pos => Transform.LocalPosition.X;

    /// <summary>Dresses the tile as <paramref name="item"/> and puts it at <paramref name="pos"/>; its win animation is dressed alike and put away.</summary>
    public void SetValues(RewardItem item, float pos)
    {
        endRewardObj?.SetActive(false);
        SetType_Count(item);
        SetPosition(pos);
        endRewardObj?.AssignValues(item.itemBgColor, Config.Instance?.SpriteOf(item.rewardType), item.amountOrID);
    }

    /// <summary>The tile's colour, icon, type and amount.</summary>
    public void SetType_Count(RewardItem item)
    {
        if (spRend is not null) spRend.Color = item.itemBgColor;
        if (iconSpRend is not null) iconSpRend.Sprite = Config.Instance?.SpriteOf(item.rewardType);
        rewardType = item.rewardType;
        rewardC = item.amountOrID;
    }

    public void SetPosition(float x) => Transform.LocalPosition = Transform.LocalPosition with { X = x };
}
