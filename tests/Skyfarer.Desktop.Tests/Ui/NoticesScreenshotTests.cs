using Raylib_cs;
using Skyfarer.Desktop.Tests.Window;
using Skyfarer.Desktop.Ui;

namespace Skyfarer.Desktop.Tests.Ui;

[Collection(WindowCollection.Name)]
public class NoticesScreenshotTests
{
    /// <summary>The notice that progress cannot be saved sits top centre under the HUD's top row, red with white text; a note stacks under it; both stay clear of the corners the HUD's buttons use.</summary>
    [DisplayFact]
    public void TheCannotSaveNoticeAndANoteStackTopCentreClearOfTheHudsCorners()
    {
        var pixels = UiPainterScreenshotTests.Paint("notices.png", painter =>
        {
            var notices = new Notices(painter.Fonts, painter.Texts);
            notices.Note("Screenshot saved to ~/Pictures/Skyfarer 2026-12-23 10-00-00.png");
            return (w, h) =>
            {
                notices.DrawSaveProblem("no permission to write in /home/ava/.local/share/skyfarer", w, h);
                notices.DrawNote(w, h);
            };
        });

        int Count(int x0, int x1, int y0, int y1, Func<Color, bool> what)
        {
            int n = 0;
            for (int y = y0; y < y1; y++) for (int x = x0; x < x1; x++) if (what(pixels(x, y))) n++;
            return n;
        }
        static bool Red(Color c) => c.R > 120 && c.G < 60 && c.B < 60;
        static bool White(Color c) => c.R > 200 && c.G > 200 && c.B > 200;
        static bool Slate(Color c) => c.B > c.R && c.B is > 30 and < 90 && c.R < 60;

        Assert.True(Count(400, 880, 96, 165, Red) > 15000, "no red notice under the top row");
        Assert.True(Count(400, 880, 96, 165, White) > 300, "the notice has no readable text");
        Assert.True(Count(400, 880, 170, 215, Slate) > 8000, "the note is not stacked under the notice");
        Assert.Equal(0, Count(0, 1280, 0, 92, c => !Equals(c, new Color(0, 0, 0, 255))));      // the HUD's top row stays free
        Assert.Equal(0, Count(0, 300, 92, 720, c => !Equals(c, new Color(0, 0, 0, 255))));     // and its left and right columns
        Assert.Equal(0, Count(980, 1280, 92, 720, c => !Equals(c, new Color(0, 0, 0, 255))));
    }
}
