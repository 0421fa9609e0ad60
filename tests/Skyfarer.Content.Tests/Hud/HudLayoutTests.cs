using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>Nothing of the flight HUD lies over anything else, at the reference size and in windows of other shapes.</summary>
public sealed class HudLayoutTests
{
    /// <summary>Everything that can be on screen together in flight (a level has one task button and one of the race clock or the fuel gauge).</summary>
    static readonly string[] Flight =
    {
        "Level title", "Counter", "Pause button", "Controls button", "Respawn button", "Speed meter", "Altitude meter", "Altitude bar",
        "Throttle", "Booster button", "End boost button", "Roll button", "Brake", "Nitro", "Arrow buttons", "Missile button", "Missile extras",
        "Race time", "Checkpoints notice", "Low altitude", "Engine failure", "Perfect banner", "Version",
    };

    /// <summary>What takes the place of one of those in the levels that have it.</summary>
    static readonly (string Instead, string Of)[] SameSlot = { ("Drop button", "Missile button"), ("Fuel", "Race time"), ("Tilt hint", "Race time"), ("Hold device", "Engine failure") };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1600, 900)]
    [InlineData(2560, 1080)]
    [InlineData(800, 1000)]
    public void NoTwoPiecesOfTheFlightHudOverlap(int width, int height)
    {
        var run = new MissionRun(GameMode.Easy, 6, aircraft: 0);
        run.Host.RunFrames(2);
        run.Runtime.Ui.FitCanvases(width, height);
        var sets = new List<string[]> { Flight };
        foreach (var (instead, of) in SameSlot) sets.Add(Flight.Select(n => n == of ? instead : n).ToArray());

        foreach (var names in sets)
        {
            var boxes = names.Select(n => (Name: n, Box: Box(run.Runtime, n))).ToList();
            for (int i = 0; i < boxes.Count; i++)
                for (int j = i + 1; j < boxes.Count; j++)
                {
                    var overlap = boxes[i].Box.Intersect(boxes[j].Box);
                    Assert.True(overlap.Width * overlap.Height == 0f, $"{width}×{height}: '{boxes[i].Name}' {boxes[i].Box} and '{boxes[j].Name}' {boxes[j].Box} overlap");
                }
            Assert.All(boxes, b => Assert.True(b.Box.X >= 0 && b.Box.Y >= 0 && b.Box.X + b.Box.Width <= CanvasSize(run.Runtime).X && b.Box.Y + b.Box.Height <= CanvasSize(run.Runtime).Y, $"'{b.Name}' {b.Box} leaves the screen"));
        }
    }

    static UiBox Box(Runtime runtime, string name)
    {
        var found = new List<SceneObject>();
        runtime.VisitLive(o => { if (o.Name == name && o.FindInParents<Canvas>()?.Owner.Name == "HUD" && o.Get<UiRect>() is not null) found.Add(o); return true; }, includeInactive: true);
        Assert.True(found.Count == 1, $"one HUD object named '{name}' (found {found.Count})");
        return found[0].Get<UiRect>()!.CanvasBox;
    }

    static System.Numerics.Vector2 CanvasSize(Runtime runtime) => runtime.Ui.Canvases.First(c => c.Owner.Name == "HUD").Size;
}
