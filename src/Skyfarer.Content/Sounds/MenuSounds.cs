using Skyfarer.Engine.Audio;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Sounds;

/// <summary>
/// The menu's short sounds: the button click and the unlock chime (played by name through the
/// scene's sound handler) and the coin tinkle of the counting currency labels. Each is made once,
/// the first time it is heard; its clip states its length from its recipe.
/// </summary>
public static class MenuSounds
{
    static readonly Lazy<AudioClip> click = new(() => Click().Clip(SoundNames.Click));
    static readonly Lazy<AudioClip> unlock = new(() => Unlock().Clip(SoundNames.Unlock));
    static readonly Lazy<AudioClip> tick = new(() => Tick().Clip("tick"));
    static readonly Lazy<AudioClip> coin = new(() => Coin().Clip("coin"));

    /// <summary>The clips the menu plays by name, the wheel's prize sounds among them.</summary>
    public static AudioClip[] Named => new[] { click.Value, unlock.Value }
        .Concat(EffectSounds.All.Where(c => c.Name is SoundNames.GetSpinSound or SoundNames.FreeSpin)).ToArray();

    /// <summary>The wheel's pointer tick: a dry, high knock, short enough for several a second.</summary>
    public static AudioClip TickClip => tick.Value;

    public static AudioClip CoinClip => coin.Value;

    /// <summary>A short, soft wooden tick.</summary>
    static SoundRecipe Click() => new(Synth.SampleRate / 20, s =>
    {
        Synth.Pluck(s, 0f, 0.05f, 91, 0.6f, decay: 90f);
        Synth.Pluck(s, 0f, 0.05f, 79, 0.4f, decay: 60f);
    }, Peak: 0.6f);

    static SoundRecipe Tick() => new(Synth.SampleRate / 40, s => Synth.Pluck(s, 0f, 0.025f, 100, 0.5f, decay: 160f), Peak: 0.45f);

    /// <summary>A rising major chime ending on a held high note.</summary>
    static SoundRecipe Unlock() => new((int)(Synth.SampleRate * 0.9f), s =>
    {
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++) Synth.Pluck(s, i * 0.08f, 0.9f - i * 0.08f, notes[i], 0.5f, decay: i == notes.Length - 1 ? 3f : 8f);
    }, Peak: 0.8f);

    /// <summary>Two bright, quick notes: the sound of a coin landing.</summary>
    static SoundRecipe Coin() => new((int)(Synth.SampleRate * 0.22f), s =>
    {
        Synth.Pluck(s, 0f, 0.08f, 95, 0.5f, decay: 30f);
        Synth.Pluck(s, 0.06f, 0.16f, 100, 0.6f, decay: 18f);
    }, Peak: 0.7f);
}
