using Raylib_cs;
using Skyfarer.Desktop.Input;
using Skyfarer.Desktop.Sound;
using Skyfarer.Desktop.Ui;
using Skyfarer.Engine;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Desktop.Window;

/// <summary>
/// The window's per-frame calls into the desktop's input, sound and UI painting, in the order the
/// loop makes them. Made after the window is open (the painter loads its fonts into it).
/// </summary>
public sealed class WindowParts : IDisposable
{
    readonly DesktopInput input;
    readonly SoundOutput sound = new();
    readonly UiPainter painter = new();
    readonly Notices notices;

    /// <summary>The desktop's own notes over the game (a share, a screenshot).</summary>
    internal Notices Notices => notices;
    readonly ScreenshotKey screenshotKey;

    /// <param name="autopilot">The test pilot flies: device input keeps off the flight controls.</param>
    /// <param name="store">The run's store: its folder takes screenshots where there is no pictures folder.</param>
    /// <param name="scriptedKeys">Keys a UI script holds, read together with the keyboard's.</param>
    public WindowParts(bool autopilot, IKeyValueStore store, IReadOnlySet<KeyboardKey>? scriptedKeys = null)
    {
        input = new DesktopInput(autopilot, scriptedKeys);
        notices = new Notices(painter.Fonts, painter.Texts);
        screenshotKey = new ScreenshotKey(notices, (store as FileStore)?.Directory);
    }

    /// <summary>Before the engine's frame: keyboard, mouse and gamepad into the engine's input model.</summary>
    public void ReadInput(Runtime runtime) => input.Update(runtime);

    /// <summary>After the engine's frame: the audio sources' state out to the sound device.</summary>
    public void PlaySound(Runtime runtime) => sound.Update(runtime);

    /// <summary>After the 3D scene: the canvases, scaled to the window, and over them the notice that progress cannot be saved.</summary>
    public void PaintUi(Runtime runtime, int width, int height)
    {
        painter.Draw(runtime, width, height);
        notices.DrawSaveProblem(runtime.Store.SaveProblem, width, height);
    }

    /// <summary>Last before the frame is shown: the screenshot key's picture (without the note it brings), then the notes.</summary>
    public void FinishFrame(int width, int height)
    {
        screenshotKey.TakeIfPressed();
        notices.DrawNote(width, height);
        screenshotKey.Hold();
    }

    public void Dispose()
    {
        painter.Dispose();
        sound.Dispose();
    }
}
