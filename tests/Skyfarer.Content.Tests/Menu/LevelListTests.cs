/*
 * Checks the level lists: button colours, stars and paths drawn from the save, the gliding marker,
 * the typed description, the scroll limits and the listeners. EasyWith writes the progress before
 * the menu starts, and the lists are built from it during start-up, so many tests read the buttons
 * without opening the level screen. The helpers find stars and paths by child position, so
 * reordering a level button's children breaks them.
 */
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Menu;

public class LevelListTests
{
    static Color Face(Button b) => b.Owner.Get<Image>()!.Color;
    /// <summary>
    /// Stars sit under the first child. The list may be hidden when this runs, so inactive objects
    /// are searched too and each star's own Active flag decides, not ActiveInHierarchy.
    /// </summary>
    static int StarsShown(Button b) => b.Transform.GetChild(0).Owner.FindAllInChildren<Image>(includeInactive: true).Count(s => s.Owner.Active);
    /// <summary>
    /// The path's colour is read from the second image found under the second child.
    /// </summary>
    static Color PathColour(Button b) => b.Transform.GetChild(1).Owner.FindAllInChildren<Image>(includeInactive: true)[1].Color;

    static MenuRun EasyWith(int highest, Action<Engine.Storage.IKeyValueStore>? more = null) => MenuRun.Enter(store =>
    {
        GameModes.Choose(store, GameMode.Easy);
        // The stored number is the index of the frontier: with 5, levels 0 to 4 are finished, 5 is
        // open and 6 onwards are locked.
        store.SetInt(StoreKeys.LastLevelPlayed, highest);
        // Current and highest are equal, so the menu's start has no finished level to move on from
        // and leaves the selection here.
        store.SetInt(StoreKeys.LevelID, highest);
        more?.Invoke(store);
    });

    [Fact]
    public void OnAFreshSaveOnlyTheFirstLevelIsOpenAndTheMarkerGlidesToIt()
    {
        var run = EasyWith(0);
        var buttons = run.Menu.allEasyLevelButtons;

        Assert.Equal(30, buttons.Length);
        Assert.Equal(MainMenuUIHandler.FrontierLevel, Face(buttons[0]));
        Assert.True(buttons[0].Interactable);
        Assert.All(buttons.Skip(1), b => Assert.Equal((MainMenuUIHandler.LockedLevel, false, 0), (Face(b), b.Interactable, StarsShown(b))));
        Assert.Equal(0, StarsShown(buttons[0]));

        var marker = run.Menu.levelScopEasy!.Transform;
        // Moved well away first, so ending at the button proves that the marker travels; 240
        // frames give it four seconds.
        marker.LocalPosition = new System.Numerics.Vector3(900, 40, 0);
        run.Frames(240);
        Assert.True(System.Numerics.Vector3.Distance(marker.LocalPosition, buttons[0].Transform.LocalPosition) < 1f);
    }

    [Fact]
    public void FinishedLevelsAreGreenWithTheirStarsTheFrontierYellowAndThePathsTakeTheirColours()
    {
        var run = EasyWith(5, store => store.SetInt(StoreKeys.Stars(2), 1));
        var b = run.Menu.allEasyLevelButtons;

        // Level 2 shows the one star saved for it. The other finished levels have no stars written
        // and show three, while the frontier and locked levels show none.
        Assert.Equal(new[] { 3, 3, 1, 3, 3, 0, 0 }, b.Take(7).Select(StarsShown));
        Assert.All(b.Take(5), x => Assert.Equal(MainMenuUIHandler.FinishedLevel, Face(x)));
        Assert.Equal(MainMenuUIHandler.FrontierLevel, Face(b[5]));
        Assert.Equal(MainMenuUIHandler.LockedLevel, Face(b[6]));
        Assert.Equal(new[] { true, true, true, true, true, true, false }, b.Take(7).Select(x => x.Interactable));
        Assert.Equal(MainMenuUIHandler.FinishedLevel, PathColour(b[4]));
        Assert.Equal(MainMenuUIHandler.FrontierLevel, PathColour(b[5]));
        Assert.NotEqual(MainMenuUIHandler.FrontierLevel, PathColour(b[6]));
    }

    [Fact]
    public void EveryLevelFinishedColoursEveryButtonGreenAndNoneYellow()
    {
        // The buttons run from 0 to 29, so 30 lies past the last one and no button is left to be
        // the frontier.
        var run = EasyWith(30);
        Assert.All(run.Menu.allEasyLevelButtons, b => Assert.Equal((MainMenuUIHandler.FinishedLevel, true, 3), (Face(b), b.Interactable, StarsShown(b))));
    }

    [Fact]
    public void SelectingALevelShowsItsDetailsAndTypesItsDescriptionAfresh()
    {
        var run = EasyWith(3);
        var menu = run.Menu;
        run.OpenLevels(GameMode.Easy);
        run.Click("EASY levels/Levels/Content/Level 2");
        var level = menu.allEasyLevelButtons[1].Owner.Get<Game.Menu.Levels>()!;

        // Button names count from one and stored levels from zero, so "Level 2" is index 1.
        Assert.Equal(1, run.Store.GetInt(StoreKeys.LevelID));
        Assert.Equal((level.levelName, level.scoreForLevelComplete.ToString(), level.scoreForNoRetry.ToString()),
            (menu.levelNameTxt!.Text, menu.completeTxt!.Text, menu.noRetryTxt!.Text));
        var description = menu.levelDescriptionTxt!;
        // The label is off during the pause before typing, which keeps the full text from flashing
        // up.
        Assert.False(description.Enabled);
        run.Frames(31); // the half-second pause
        Assert.True(description.Enabled);
        // A letter takes about three frames, so one frame after the pause very few can be there;
        // an empty label would mean that typing had not begun.
        Assert.True(description.Text.Length is > 0 and < 4, description.Text);

        // Another selection while it types starts the new text from its first letter.
        run.Click("EASY levels/Levels/Content/Level 3");
        var next = menu.allEasyLevelButtons[2].Owner.Get<Game.Menu.Levels>()!;
        run.Frames(31);
        // A leftover letter from the previous description would make this prefix check fail.
        Assert.True(next.levelDescription.StartsWith(description.Text, StringComparison.Ordinal), description.Text);
        // Letters times seconds per letter times 60 gives the frames for the whole text, and two
        // more absorb rounding.
        run.Frames((int)(next.levelDescription.Length * UITextTypeWriter.LetterSeconds * 60f) + 2);
        Assert.Equal(next.levelDescription, description.Text);
    }

    [Fact]
    public void ADescriptionOfFortyLettersTakesTwoSeconds()
    {
        var run = MenuRun.Enter();
        run.OpenLevels(GameMode.Easy);
        run.Frames(200);
        var label = run.Menu.levelDescriptionTxt!;
        // The existing typewriter is removed and a frame run before the text changes, so the one
        // added below is the one that types it.
        label.Owner.Get<UITextTypeWriter>()!.Destroy();
        run.Frames(1);
        label.Text = new string('x', 40);
        label.Owner.Add<UITextTypeWriter>();
        // Forty letters in two seconds is three frames a letter: 114 frames give about 38 letters,
        // and the six below complete 120 frames and the text.
        run.Frames(114); // 1.9 s
        Assert.True(label.Text.Length is > 30 and < 40, label.Text.Length.ToString());
        run.Frames(6);
        Assert.Equal(40, label.Text.Length);
    }

    [Fact]
    public void ScrollingToALevelMovesTheListOnlyAsFarAsItGoes()
    {
        var run = EasyWith(29);
        run.OpenLevels(GameMode.Easy);
        var scroll = run.Menu.easyLevelsScroll!;
        var row = run.Menu.garage_airplanesScroll!;

        run.Menu.SetScrollRect(-1e6f);
        // The furthest position is the view's width less the content's: a view of 1000 over
        // content of 3000 would stop at -2000.
        float end = scroll.Rect.CanvasBox.Width - scroll.Content!.CanvasBox.Width;
        Assert.Equal(end, scroll.ContentPosition.X, 1);
        // One SetScrollRect call moves the garage's row as well, and each list stops at its own
        // end.
        Assert.Equal(row.Rect.CanvasBox.Width - row.Content!.CanvasBox.Width, row.ContentPosition.X, 1);
        // Positive values would pull the content away from the left edge, so they stop at 0.
        run.Menu.SetScrollRect(500f);
        Assert.Equal(0f, scroll.ContentPosition.X, 1);
    }

    /// <summary>
    /// Building the lists again, as every choice of a mode and every menu start does, keeps one
    /// listener on each level button: a level pressed once is selected once.
    /// </summary>
    [Fact]
    public void RebuildingTheListsLeavesEachLevelButtonWithItsOneListener()
    {
        var run = EasyWith(3);
        for (int i = 0; i < 3; i++)
        {
            run.Menu.SetLevelSelectionData();
            run.Menu.EasyModeClicked();
        }

        // A rebuild that added listeners without clearing the old ones would show here as a count
        // above one, on the Easy or the Hard buttons.
        Assert.All(run.Menu.allEasyLevelButtons.Concat(run.Menu.allHardLevelButtons),
            b => Assert.Equal((1, 0), (b.Clicked.SceneListenerCount, b.Clicked.CodeListenerCount)));
    }
}
