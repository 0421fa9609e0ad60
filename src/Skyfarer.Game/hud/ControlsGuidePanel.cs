using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Hud;

/// <summary>
/// A panel section that shows the controls list (<see cref="ControlsGuide"/>) in three columns,
/// one line each: the action, its keys, its pad controls. Filled when it comes on show.
/// </summary>
public sealed class ControlsGuidePanel : Component
{
    public Label? actions, keyboard, gamepad;

    IReadOnlyList<ControlsGuideLine>? shown;

    protected override void OnEnable()
    {
        var lines = ControlsGuide.Current.Lines;
        if (ReferenceEquals(lines, shown)) return;
        shown = lines;
        Fill(actions, lines, l => l.Action);
        Fill(keyboard, lines, l => l.Keyboard);
        Fill(gamepad, lines, l => l.Gamepad);
    }

    static void Fill(Label? column, IReadOnlyList<ControlsGuideLine> lines, Func<ControlsGuideLine, string> text)
    {
        if (column is not null) column.Text = string.Join("\n", lines.Select(text));
    }
}
