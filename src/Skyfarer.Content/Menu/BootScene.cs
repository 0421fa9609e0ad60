using Skyfarer.Engine;
using Skyfarer.Engine.Scenes;
using Skyfarer.Engine.UI;
using Skyfarer.Game;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Menu;

/// <summary>
/// The boot scene ("Boot"): the title over the night-blue backdrop, the loading bar with its
/// percentage, and the version; its <see cref="Loading"/> applies the graphics defaults, counts the
/// launch and brings the menu in behind the bar.
/// </summary>
public static class BootScene
{
    /// <summary>Where the bar starts: the launch itself is the first part of the way.</summary>
    public const float BarStart = 0.25f;

    public static void Register(SceneCatalogue catalogue) => catalogue.Register(SceneNames.Boot, Build);

    public static void Build(Scene scene)
    {
        MenuScene.PrepareInBackground(scene.Runtime.ClassWide.Get<GameDefinitions>() ?? ContentDefinitions.All);
        var canvas = Ui.Canvas("Boot");
        var backdrop = MenuStyle.Backdrop(canvas, "Backdrop");
        Ui.Label(backdrop, "Title", "SKYFARER", UiLayout.At(UiAnchor.Centre, new(0, -90), new(900, 110)), 96);
        Ui.Label(backdrop, "Tagline", "FLIGHT ADVENTURES", UiLayout.At(UiAnchor.Centre, new(0, -10), new(900, 34)), 26, colour: MenuStyle.Accent);
        var bar = Ui.Slider(backdrop, "Loading bar", UiLayout.At(UiAnchor.Bottom, new(0, -120), new(640, 16)), 0f, 1f, BarStart);
        bar.HandleSize = 0f;
        bar.FillColor = MenuStyle.Accent;
        bar.RaycastTarget = false;
        var text = Ui.Label(backdrop, "Loading text", "", UiLayout.At(UiAnchor.Bottom, new(0, -150), new(640, 30)), MenuStyle.BodySize, colour: MenuStyle.Soft);
        var version = Ui.Label(backdrop, "Version", "", UiLayout.At(UiAnchor.BottomRight, new(-24, -16), new(320, 26)), MenuStyle.SmallSize, TextAlign.Right, MenuStyle.Soft);
        canvas.Add<Loading>(l => { l.Slider = bar; l.LoadingText = text; l.versionText = version; });
        scene.Add(canvas);
    }
}
