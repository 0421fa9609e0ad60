using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Hud;

/// <summary>
/// The mission HUD as scene objects under one canvas, with every panel, button, label and image
/// the HUD component names, and the mode's flow component with its level records. Each part of
/// the HUD is built in its own file (flight read-outs and controls, tutorials, racing, combat,
/// level tasks, panels, flows); they are called here in the order they are drawn. Only the
/// structure is wired here: what shows when is the HUD components' business.
/// </summary>
public static partial class HudBuilder
{
    /// <summary>
    /// Builds the canvas with its <see cref="UIHandler"/> and the flow component of
    /// <paramref name="mode"/>, whose records come from <paramref name="levels"/>;
    /// <paramref name="wire"/> fills the scene references that live outside the canvas.
    /// </summary>
    public static UIHandler Build(Scene scene, GameMode mode, IReadOnlyList<LevelDefinition> levels, Action<UIHandler> wire)
    {
        var canvas = Ui.Canvas("HUD", sortOrder: 10);
        var h = canvas.Add<UIHandler>();
        wire(h);

        var schemesButton = GamePlay(canvas, h);
        RaceReadouts(canvas, h);
        Notices(canvas, h);
        Controls(canvas, h);
        Tutorials(canvas, h);
        Alerts(canvas, h);
        TaskButtons(canvas, h);
        MissileButton(canvas, h);
        RaceNotices(canvas, h);
        FuelAndEffects(canvas, h);
        var (pauseSchemesButton, flowButtons) = Panels(canvas, h);
        SchemePanel(canvas, h, schemesButton, pauseSchemesButton);
        var records = LevelDescriptions.For(levels);
        var flow = mode == GameMode.Racing ? AddRacingFlow(canvas, h, records) : AddModeFlow(canvas, mode, h, records);
        WireFlow(canvas, flow, h, flowButtons);
        LoadingPanels(canvas, h);
        scene.Add(canvas);
        return h;
    }
}
