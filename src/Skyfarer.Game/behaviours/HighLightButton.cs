using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Behaviours;

/// <summary>One lit button in a group: the chosen one gets the pressed look, every other the plain one.</summary>
public sealed class HighLightButton : Component
{
    public Color Unpress = Color.White, Press = Color.White;
    public Button[] settingBnt = Array.Empty<Button>();
    public string? PressBtnImg, ButtonImg;

    public void settingOption(Button current)
    {
        foreach (var button in settingBnt) Look(button, ButtonImg, Unpress);
        Look(current, PressBtnImg, Press);
    }

    static void Look(Button button, string? sprite, Color colour)
    {
        if (button.Owner.Get<Image>() is not { } image) return;
        image.Sprite = sprite;
        image.Color = colour;
    }
}
