using System.Globalization;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The text of a whole number with a fixed suffix ("59 kts"), built again only when the number
/// changes: a read-out refreshed every frame allocates only when what it shows changes.
/// </summary>
public sealed class NumberText
{
    readonly string suffix;
    int shown;
    string text;

    public NumberText(string suffix)
    {
        this.suffix = suffix;
        text = Build(0);
    }

    public string For(int value)
    {
        if (value == shown) return text;
        shown = value;
        return text = Build(value);
    }

    string Build(int value) => value.ToString(CultureInfo.InvariantCulture) + suffix;
}
