using Raylib_cs;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop.Sound;

/// <summary>
/// Plays the runtime's audio sources through raylib. Call <see cref="Update"/> once per frame after
/// the runtime's frame. Each clip is uploaded once; each playing source gets its own voice (a sound
/// alias) so several sources can share a clip, and one-shots get voices of their own that overlap.
/// Loudness and pan come from the engine's mix (volume, mute, listener volume, distance). With no
/// sound device the game runs silent and says so once.
/// </summary>
public sealed class SoundOutput : IDisposable
{
    sealed class Voice
    {
        public AudioClip Clip = null!;
        public Raylib_cs.Sound Sound;
        public int PlayCount;
        public bool Paused;
        public long Frame;
    }

    readonly Dictionary<AudioClip, Raylib_cs.Sound> clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, Voice> voices = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<AudioSource, (long Serial, long Frame)> lastOneShot = new(ReferenceEqualityComparer.Instance);
    /// <summary>A one-shot playing, with its source and the source's stop count when it began.</summary>
    readonly record struct OneShotVoice(Raylib_cs.Sound Sound, AudioSource Source, int StopCount);

    readonly List<OneShotVoice> oneShotVoices = new();
    readonly List<AudioSource> gone = new();
    long frame;

    public SoundOutput()
    {
        Raylib.InitAudioDevice();
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable) Log.Warning("sound: no audio device found; the game runs silent");
        else Raylib.SetMasterVolume(1f); // the listener volume is part of every source's mix
    }

    public bool IsAvailable { get; }

    public void Update(Runtime runtime)
    {
        if (!IsAvailable) return;
        frame++;
        var audio = runtime.Audio;
        var sources = audio.Sources;
        for (int i = 0; i < sources.Count; i++) UpdateSource(audio, sources[i]);

        foreach (var (source, voice) in voices)
            if (voice.Frame != frame) gone.Add(source);
        foreach (var source in gone)
        {
            var v = voices[source];
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
            voices.Remove(source);
        }
        gone.Clear();
        foreach (var (source, seen) in lastOneShot)
            if (seen.Frame != frame) gone.Add(source);
        foreach (var source in gone) lastOneShot.Remove(source);
        gone.Clear();

        for (int i = oneShotVoices.Count - 1; i >= 0; i--)
        {
            var (sound, source, stops) = oneShotVoices[i];
            // A source stopped since the one-shot began cuts it.
            if (source.StopCount != stops) Raylib.StopSound(sound);
            else if (Raylib.IsSoundPlaying(sound)) continue;
            Raylib.UnloadSoundAlias(sound);
            oneShotVoices.RemoveAt(i);
        }
    }

    void UpdateSource(AudioSystem audio, AudioSource s)
    {
        var mix = audio.MixOf(s);
        if (s.Clip is { } clip && s.IsPlaying)
        {
            if (!voices.TryGetValue(s, out var v) || v.Clip != clip)
            {
                if (v is not null) { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
                v = new Voice { Clip = clip, Sound = Raylib.LoadSoundAlias(SoundOf(clip)), PlayCount = -1 };
                voices[s] = v;
            }
            v.Frame = frame;
            Raylib.SetSoundVolume(v.Sound, mix.Gain);
            Raylib.SetSoundPitch(v.Sound, MathF.Max(0.05f, s.Pitch));
            Raylib.SetSoundPan(v.Sound, Pan(mix.Pan));
            if (v.PlayCount != s.PlayCount)
            {
                v.PlayCount = s.PlayCount;
                v.Paused = false;
                Raylib.PlaySound(v.Sound);
            }
            else if (s.IsPaused != v.Paused)
            {
                v.Paused = s.IsPaused;
                if (v.Paused) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
            }
            else if (!v.Paused && s.Loop && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
        else if (voices.TryGetValue(s, out var idle))
        {
            idle.Frame = frame;
            if (Raylib.IsSoundPlaying(idle.Sound)) Raylib.StopSound(idle.Sound);
            idle.PlayCount = s.PlayCount;
        }
        PlayNewOneShots(audio, s);
    }

    void PlayNewOneShots(AudioSystem audio, AudioSource s)
    {
        var shots = s.OneShots;
        if (shots.Count == 0) return;
        lastOneShot.TryGetValue(s, out var seen);
        long last = seen.Serial;
        for (int i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (shot.Serial <= last) continue;
            last = shot.Serial;
            var mix = audio.MixOf(s, shot);
            var voice = Raylib.LoadSoundAlias(SoundOf(shot.Clip));
            Raylib.SetSoundVolume(voice, mix.Gain);
            Raylib.SetSoundPitch(voice, MathF.Max(0.05f, s.Pitch));
            Raylib.SetSoundPan(voice, Pan(mix.Pan));
            Raylib.PlaySound(voice);
            oneShotVoices.Add(new OneShotVoice(voice, s, s.StopCount));
        }
        lastOneShot[s] = (last, frame);
    }

    /// <summary>raylib's pan: 0.5 is the centre, 0 the left, 1 the right.</summary>
    static float Pan(float pan) => Math.Clamp(0.5f + 0.5f * pan, 0f, 1f);

    unsafe Raylib_cs.Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        var pcm = new short[clip.Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)clip.FrameCount, // raylib counts frames here
                SampleRate = (uint)clip.SampleRate,
                SampleSize = 16,
                Channels = (uint)clip.Channels,
                Data = data,
            };
            sound = Raylib.LoadSoundFromWave(wave); // copies the samples
        }
        clips[clip] = sound;
        return sound;
    }

    public void Dispose()
    {
        if (!IsAvailable) return;
        foreach (var v in voices.Values) { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
        foreach (var v in oneShotVoices) { Raylib.StopSound(v.Sound); Raylib.UnloadSoundAlias(v.Sound); }
        foreach (var s in clips.Values) Raylib.UnloadSound(s);
        voices.Clear();
        oneShotVoices.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
