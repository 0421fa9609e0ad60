using Skyfarer.Engine.Audio;

namespace Skyfarer.Content.Sounds;

/// <summary>
/// The game's two music loops, made here note by note: a calm one for the menu (slow pad chords
/// under a gentle arpeggio and a soft bass) and a lighter, quicker one for the missions (a bright
/// staccato figure over a thin pad and a shaker), quiet enough to fly to. Each is a whole number
/// of bars and wraps without a seam. Built once, on first use.
/// </summary>
public static class MusicLoops
{
    // Each loop states its length from its recipe, so a source playing it is timed without making it (a headless run hears nothing).
    static readonly Lazy<AudioClip> menu = new(() => new SoundRecipe(MenuFrames, Menu, Peak: 0.8f).Clip("music menu"));
    static readonly Lazy<AudioClip> mission = new(() => new SoundRecipe(MissionFrames, Mission, Peak: 0.7f).Clip("music mission"));

    public static AudioClip MenuLoop => menu.Value;
    public static AudioClip MissionLoop => mission.Value;

    // Chords as MIDI notes: C major 7, A minor 7, F major 7, G with an added sixth.
    static readonly int[][] MenuChords = { new[] { 48, 55, 59, 64 }, new[] { 45, 52, 55, 60 }, new[] { 41, 48, 52, 57 }, new[] { 43, 50, 52, 59 } };
    // The arpeggio climbs each chord an octave and a half up and comes back.
    static readonly int[] MenuFigure = { 0, 1, 2, 3, 2, 1, 2, 3 };

    const float MenuBeat = 60f / 76f, MenuBar = 4f * MenuBeat;
    static int MenuFrames => (int)(MenuBar * MenuChords.Length * Synth.SampleRate);

    static void Menu(float[] s)
    {
        for (int c = 0; c < MenuChords.Length; c++)
        {
            var chord = MenuChords[c];
            float bar = c * MenuBar;
            Synth.Pad(s, bar, MenuBar * 1.1f, chord, 0.16f);
            Synth.Pluck(s, bar, MenuBar, chord[0] - 12, 0.35f, decay: 1.2f);
            for (int step = 0; step < MenuFigure.Length; step++)
                Synth.Pluck(s, bar + step * MenuBeat / 2f, MenuBeat * 2f, chord[MenuFigure[step]] + 12, step == 0 ? 0.22f : 0.15f, decay: 3.5f);
        }
    }

    // F, C over E, D minor 7, B flat: bright and light.
    static readonly int[][] MissionChords = { new[] { 53, 57, 60, 65 }, new[] { 52, 55, 60, 64 }, new[] { 50, 57, 60, 65 }, new[] { 46, 53, 58, 62 } };
    static readonly int[] MissionFigure = { 3, 1, 2, 1, 3, 2, 1, 2 };

    const float MissionBeat = 60f / 104f, MissionBar = 4f * MissionBeat;
    static int MissionFrames => (int)(MissionBar * MissionChords.Length * Synth.SampleRate);

    static void Mission(float[] s)
    {
        for (int c = 0; c < MissionChords.Length; c++)
        {
            var chord = MissionChords[c];
            float bar = c * MissionBar;
            Synth.Pad(s, bar, MissionBar * 1.05f, chord, 0.08f);
            for (int step = 0; step < MissionFigure.Length; step++)
            {
                float at = bar + step * MissionBeat / 2f;
                Synth.Pluck(s, at, MissionBeat, chord[MissionFigure[step]] + 12, step % 2 == 0 ? 0.2f : 0.12f, decay: 9f);
                Synth.Tick(s, at + MissionBeat / 4f, 0.05f, seed: c * 8 + step);
            }
            Synth.Pluck(s, bar, MissionBar / 2f, chord[0] - 12, 0.2f, decay: 3f);
            Synth.Pluck(s, bar + MissionBar / 2f, MissionBar / 2f, chord[0] - 12, 0.16f, decay: 3f);
        }
    }
}
