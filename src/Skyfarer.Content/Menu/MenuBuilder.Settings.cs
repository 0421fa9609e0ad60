/*
 * Builds the settings pop-up and the quit dialog and returns the cover of each to the caller.
 * Settings lays its rows out with a running row number that RowLayout turns into positions, while
 * ChoiceRow and VolumeRow make the controls. Control scheme and sound go to the menu handler;
 * volumes, graphics and display go to a SettingsPanel component on the cover. The frames, sliders
 * and value labels are stored in fields of those two, so that they can show which choice is in
 * force.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Menu;

// The settings pop-up (controls, sound, volumes, graphics, display) and the quit dialog.
static partial class MenuBuilder
{
    /// <summary>
    /// Canvas units from the top of the card: row 0 starts at 86, below the title, and each whole
    /// row adds 52.
    /// </summary>
    const float RowHeight = 52f, FirstRow = 86f;

    static SceneObject Settings(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, "Settings panel", "SETTINGS", new(800, 640));
        var panel = cover.Add<SettingsPanel>();
        // A float, because the note under the graphics presets takes only part of a row. Each
        // caller uses the current number and then raises it, so the order of the blocks below is
        // the order on screen.
        float row = 0;

        var scheme = ChoiceRow(card, "CONTROLS", row++, "ARROWS", "TILT");
        scheme[0].Button.Clicked.BindScene(() => { h.ClickSFX(); h.Arrows_Control(); });
        scheme[1].Button.Clicked.BindScene(() => { h.ClickSFX(); h.Tilt_Control(); });
        (h.ArrowBtn, h.TiltBtn) = (scheme[0].Frame, scheme[1].Frame);

        var sound = ChoiceRow(card, "SOUND", row++, "ON", "OFF");
        // The click sound is left out of these two lambdas because SetSound plays it itself.
        sound[0].Button.Clicked.BindScene(() => SetSound(h, on: true));
        sound[1].Button.Clicked.BindScene(() => SetSound(h, on: false));
        (h.SoundOn, h.SoundOff) = (sound[0].Frame, sound[1].Frame);

        (panel.musicSlider, panel.musicValue) = VolumeRow(card, "MUSIC", row++);
        // Bound only once the slider exists with its starting value of 0, so building the row
        // cannot send that 0 on as a volume.
        panel.musicSlider.ValueChanged.BindScene(panel.SetMusic);
        (panel.effectsSlider, panel.effectsValue) = VolumeRow(card, "EFFECTS", row++);
        panel.effectsSlider.ValueChanged.BindScene(panel.SetEffects);

        var quality = ChoiceRow(card, "GRAPHICS", row++, "LOW", "MEDIUM", "HIGH");
        for (int i = 0; i < quality.Length; i++)
        {
            // Copied for each turn, as the lambda would otherwise see the loop's final value. The
            // index follows the captions: 0 is low, 2 is high.
            int level = i;
            quality[i].Button.Clicked.BindScene(() => { h.ClickSFX(); panel.SetQuality(level); });
        }
        // The frames keep the order of the levels, so the index that SetQuality receives also
        // finds the matching frame.
        panel.qualityButtons = quality.Select(q => q.Frame).ToArray();
        // A note under the presets, half a row deep.
        Ui.Label(card, "Graphics note", "On a graphics card, High also smooths edges from the next start", RowLayout(row - 0.3f, 300f, 440f, 20f), 16, TextAlign.Left, MenuStyle.Soft);
        // The presets end at 342, the note runs from 346.4 to 366.4, and the next buttons start at
        // 368.2. A smaller step would push them into the note.
        row += 0.35f;

        var scale = ChoiceRow(card, "3D RESOLUTION", row++, "70 %", "80 %", "90 %", "100 %");
        for (int i = 0; i < scale.Length; i++)
        {
            // Steps count from 0 for 70 % to 3 for 100 %; what is passed on is the step, not the
            // percentage.
            int step = i;
            scale[i].Button.Clicked.BindScene(() => { h.ClickSFX(); panel.SetScale(step); });
        }
        panel.scaleButtons = scale.Select(s => s.Frame).ToArray();

        var full = ChoiceRow(card, "FULL SCREEN", row++, "ON", "OFF");
        full[0].Button.Clicked.BindScene(() => { h.ClickSFX(); panel.SetFullScreen(true); });
        full[1].Button.Clicked.BindScene(() => { h.ClickSFX(); panel.SetFullScreen(false); });
        (panel.fullScreenOn, panel.fullScreenOff) = (full[0].Frame, full[1].Frame);
        // The last row, at 7.35, so the number is not raised again. It ends at about 520 and the
        // close button starts at 560, so another full row would not fit without a taller card.
        var vsync = ChoiceRow(card, "VSYNC", row, "ON", "OFF");
        vsync[0].Button.Clicked.BindScene(() => { h.ClickSFX(); panel.SetVSync(true); });
        vsync[1].Button.Clicked.BindScene(() => { h.ClickSFX(); panel.SetVSync(false); });
        (panel.vsyncOn, panel.vsyncOff) = (vsync[0].Frame, vsync[1].Frame);

        var close = MenuStyle.Button(card, "Close", "CLOSE", UiLayout.At(UiAnchor.Bottom, new(0, -20), new(240, 60)), MenuStyle.Kind.Primary);
        close.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); });
        Keys(cover, screens, primary: close, back: close);
        return cover;
    }

    /// <summary>The sound switch as two buttons: each sets its own state, so pressing the one in force changes nothing.</summary>
    static void SetSound(MainMenuUIHandler h, bool on)
    {
        h.ClickSFX();
        // PauseMusic serves both directions, so it may be called only when the wanted state
        // differs from the present one: ON while music plays compares true with true and does
        // nothing, OFF calls it. With no SFXHandler instance only the click is requested.
        if (SFXHandler.ins is { } sfx && sfx.isMusicPlaying != on) sfx.PauseMusic();
    }

    /// <summary>
    /// Centres a control of the given height in its row. Row 1 with height 44 gives y = 86 + 52 + 4
    /// = 142.
    /// </summary>
    static UiLayout RowLayout(float row, float x, float width, float height) =>
        UiLayout.At(UiAnchor.TopLeft, new(x, FirstRow + row * RowHeight + (RowHeight - height) / 2f), new(width, height));

    /// <summary>
    /// Makes a caption and one button per option, and returns them in the order of the options,
    /// which the callers rely on when they index the result.
    /// </summary>
    static (Button Button, Image Frame)[] ChoiceRow(SceneObject card, string caption, float row, params string[] options)
    {
        Ui.Label(card, caption, caption, RowLayout(row, 40f, 250f, 40f), MenuStyle.BodySize, TextAlign.Left);
        // Four buttons of 140 would reach 896 on a card 800 wide. At 104 the fourth starts at 648
        // and ends at 752; a fifth would need narrower buttons again.
        float width = options.Length > 3 ? 104f : 140f;
        var choices = new (Button, Image)[options.Length];
        for (int i = 0; i < options.Length; i++)
            choices[i] = MenuStyle.Choice(card, $"{caption} {options[i]}", options[i], RowLayout(row, 300f + i * (width + 12f), width, 44f));
        return choices;
    }

    /// <summary>
    /// The slider starts at 0 and the number beside it is empty; the caller stores both in the
    /// SettingsPanel, which has to supply the real values.
    /// </summary>
    static (Slider, Label) VolumeRow(SceneObject card, string caption, float row)
    {
        Ui.Label(card, caption, caption, RowLayout(row, 40f, 250f, 40f), MenuStyle.BodySize, TextAlign.Left);
        var slider = Ui.Slider(card, caption + " volume", RowLayout(row, 300f, 340f, 18f), 0f, 100f, 0f, wholeNumbers: true);
        slider.FillColor = MenuStyle.Accent;
        var value = Ui.Label(card, caption + " value", "", RowLayout(row, 660f, 100f, 40f), MenuStyle.BodySize, TextAlign.Right);
        return (slider, value);
    }

    /// <summary>
    /// Asks before leaving. Quit is coloured as a danger but registered as the primary choice, and
    /// Stay is the back choice, so backing out never quits.
    /// </summary>
    static SceneObject QuitDialog(SceneObject canvas, MainMenuUIHandler h, List<MenuScreen> screens)
    {
        var (cover, card) = MenuStyle.PopUp(canvas, "Quit dialog", "QUIT SKYFARER?", new(520, 260));
        MenuStyle.Body(card, "Text", "Your progress is saved.", UiLayout.At(UiAnchor.Top, new(0, 88), new(460, 40)));
        var yes = MenuStyle.Button(card, "Yes", "QUIT", UiLayout.At(UiAnchor.Bottom, new(-120, -24), new(200, 60)), MenuStyle.Kind.Danger);
        yes.Clicked.BindScene(() => { h.ClickSFX(); h.Quit_Game(); });
        var no = MenuStyle.Button(card, "No", "STAY", UiLayout.At(UiAnchor.Bottom, new(120, -24), new(200, 60)), MenuStyle.Kind.Primary);
        // The dialog is hidden before the handler hears of the refusal, so the handler acts with
        // the dialog already gone.
        no.Clicked.BindScene(() => { h.ClickSFX(); cover.Hide(); h.QuitNoButtonClicked(); });
        Keys(cover, screens, primary: yes, back: no);
        return cover;
    }
}
