using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

public static partial class HudBuilder
{
    /// <summary>The warning at the edge of the play area, high up, clear of the other notices; the play-area rule shows it as the aircraft reaches the edge.</summary>
    public static SceneObject PlayAreaWarning(UIHandler hud) =>
        Notice(hud.Owner, "Play area warning", "LEAVING THE AREA - TURN BACK!", new Vector2(0, 100), Stop);
}
