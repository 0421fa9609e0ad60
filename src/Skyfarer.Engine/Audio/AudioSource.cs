using Skyfarer.Engine.Collections;

namespace Skyfarer.Engine.Audio;

/// <summary>
/// A clip played once on top of whatever the source plays (several may overlap). A value, so that
/// playing a sound makes nothing for the collector.
/// </summary>
public readonly record struct OneShot
{
    internal OneShot(long serial, AudioClip clip, float volumeScale, float position = 0f) { Serial = serial; Clip = clip; VolumeScale = volumeScale; Position = position; }
    /// <summary>Unique per runtime, so an output can tell new one-shots from those it already plays.</summary>
    public long Serial { get; }
    public AudioClip Clip { get; }
    public float VolumeScale { get; }
    /// <summary>Seconds of the clip already heard.</summary>
    public float Position { get; }

    internal OneShot Heard(float seconds) => new(Serial, Clip, VolumeScale, Position + seconds);
}

/// <summary>
/// Plays a clip at its object's position. Playback runs in real time (a paused game still sounds);
/// headless the source only keeps its state and its play position, so "is playing" ends with a
/// clip that does not loop. <see cref="PlayCount"/> tells an output when to restart.
/// </summary>
public sealed class AudioSource : Component
{
    readonly FlatList<OneShot> oneShots = new();
    float volume = 1f;

    public AudioClip? Clip { get; set; }
    /// <summary>0–1 (values outside are clamped).</summary>
    public float Volume { get => volume; set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    /// <summary>Playback speed and pitch (1 = as recorded).</summary>
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>A muted source keeps playing, silently.</summary>
    public bool Mute { get; set; }
    public bool PlayOnEnable { get; set; }
    /// <summary>The clip is music: the music volume sets its loudness, not the effects volume (one-shots stay effects).</summary>
    public bool PlaysMusic { get; set; }
    /// <summary>0: heard the same everywhere; 1: fully placed in the world (distance and direction).</summary>
    public float SpatialBlend { get; set; }
    /// <summary>Full volume up to this distance.</summary>
    public float MinDistance { get; set; } = 1f;
    /// <summary>Silent beyond this distance.</summary>
    public float MaxDistance { get; set; } = 500f;
    /// <summary>Kept as a value; the desktop output does not shift pitch with speed.</summary>
    public float DopplerLevel { get; set; } = 1f;

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Seconds of the clip already played.</summary>
    public float Position { get; private set; }
    /// <summary>Bumped by every <see cref="Play"/>.</summary>
    public int PlayCount { get; private set; }
    public IReadOnlyList<OneShot> OneShots => oneShots;

    /// <summary>Plays the clip from its start (restarting it if it plays).</summary>
    public void Play()
    {
        if (Clip is null) { Stop(); return; }
        IsPlaying = true;
        IsPaused = false;
        Position = 0f;
        PlayCount++;
    }

    public void Pause() { if (IsPlaying) IsPaused = true; }
    public void Resume() => IsPaused = false;

    /// <summary>Stops the clip and cuts every one-shot still sounding.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Position = 0f;
        if (oneShots.Count == 0) return;
        oneShots.Clear();
        StopCount++;
    }

    /// <summary>Bumped by every <see cref="Stop"/> that cut one-shots, so an output can silence the ones it plays.</summary>
    public int StopCount { get; private set; }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled) return;
        oneShots.Add(new OneShot(Runtime.Audio.NextSerial(), clip, volumeScale));
    }

    protected override void OnEnable()
    {
        Runtime.Audio.Add(this);
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable()
    {
        Stop();
        oneShots.Clear();
        Runtime.Audio.Remove(this);
    }

    protected override void OnFrame()
    {
        float dt = Time.UnscaledDelta * MathF.Abs(Pitch);
        if (IsPlaying && !IsPaused && Clip is { } clip)
        {
            Position += dt;
            if (Position >= clip.Length)
            {
                if (Loop && clip.Length > 0f) Position %= clip.Length;
                else Stop();
            }
        }
        for (int i = oneShots.Count - 1; i >= 0; i--)
        {
            var s = oneShots[i].Heard(dt);
            if (s.Position >= s.Clip.Length) oneShots.RemoveAt(i);
            else oneShots[i] = s;
        }
    }
}
