using Skyfarer.Engine.Rendering;

namespace Skyfarer.Game.Wheel;

/// <summary>What a tile pays.</summary>
public enum RewardType { Coin = 0, dinero = 1, tryAgain = 2, spin = 3 }

/// <summary>Which turns the wheel offers: with tickets, a timed free one, or both.</summary>
public enum TurnType { PaidOnly = 0, FreeOnly = 1, Both = 2 }

/// <summary>One tile of the strip: its colour, what it pays and how much.</summary>
public sealed record RewardItem(RewardType rewardType, int amountOrID, Color itemBgColor);

/// <summary>
/// A look for the wheel: the pictures of its border and arrow (and its buttons), each drawn in
/// the theme's colour.
/// </summary>
public sealed record UITheme(string borderSprite, string arrowSprite, Color borderColour, Color arrowColour, string? backButonBg = null, string? addMoreButtonBg = null, string? spinButtonBg = null);
