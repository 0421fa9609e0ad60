/*
 * Runs the game as a separate process with a temporary data directory, has it save a screenshot
 * there, then loads that file and judges it by its size and its number of distinct colours.
 */
using Raylib_cs;

namespace Skyfarer.Desktop.Tests.Window;

[Collection(WindowCollection.Name)]
public class WindowSmokeTests
{
    /// <summary>Starts the real executable, lets it render a few seconds and checks its screenshot is a picture, not a blank.</summary>
    [DisplayFact]
    public void TheGameOpensItsWindowRendersAndSavesAScreenshotWithManyColours()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-smoke");
        var shot = Path.Combine(dir.FullName, "smoke.png");
        try
        {
            // The screenshot is due at 2 of the 3 seconds, so it falls before the run ends.
            var (code, output) = GameProcess.Run("--data-dir", dir.FullName, "--seconds", "3", "--screenshot", shot, "--screenshot-at", "2");
            Assert.True(code == 0, $"exit code {code}: {output}");
            Assert.True(File.Exists(shot), output);

            var image = Raylib.LoadImage(shot);
            var colours = new HashSet<(byte, byte, byte)>();
            // Stepping 8 pixels both ways samples 160 × 90 = 14,400 points of a 1280 × 720 image.
            for (int y = 0; y < image.Height; y += 8)
                for (int x = 0; x < image.Width; x += 8)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Raylib.UnloadImage(image);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(colours.Count >= 50, $"only {colours.Count} distinct colours: the screenshot looks blank");
        }
        finally
        {
            // Runs after a failed assertion too.
            dir.Delete(recursive: true);
        }
    }
}
