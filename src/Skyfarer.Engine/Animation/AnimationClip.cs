using System.Numerics;
using Skyfarer.Engine.Collections;
using Skyfarer.Engine.Rendering;

namespace Skyfarer.Engine.Animation;

public enum TrackProperty
{
    /// <summary>Local position (x, y, z); on UI objects this is the anchored position.</summary>
    Position,
    /// <summary>Local Euler angles in degrees (x, y, z), blended per angle.</summary>
    Rotation,
    Scale,
    /// <summary>The object's active flag: x ≥ 0.5 is shown. Steps, never blends.</summary>
    Active,
    /// <summary>Colour (r, g, b, a) of the object's image, label or own material, whichever it has first.</summary>
    Colour,
}

public readonly record struct Keyframe(float Time, Vector4 Value);

/// <summary>Keys of one property of one object, found by its path below the animated object ("" is the object itself).</summary>
public sealed class AnimationTrack
{
    readonly FlatList<Keyframe> keys = new();

    public AnimationTrack(string path, TrackProperty property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public IReadOnlyList<Keyframe> Keys => keys;
    public float End => keys.Count > 0 ? keys[^1].Time : 0f;

    public AnimationTrack Key(float time, Vector4 value)
    {
        if (float.IsNaN(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "key times start at 0");
        int i = keys.Count;
        while (i > 0 && keys[i - 1].Time > time) i--;
        keys.Insert(i, new Keyframe(time, value));
        return this;
    }

    public AnimationTrack Key(float time, Vector3 value) => Key(time, new Vector4(value, 0f));
    public AnimationTrack Key(float time, Color c) => Key(time, new Vector4(c.R, c.G, c.B, c.A));
    public AnimationTrack Key(float time, bool active) => Key(time, new Vector4(active ? 1f : 0f));

    /// <summary>The value at <paramref name="time"/>: held before the first and after the last key, blended between.</summary>
    public Vector4 Sample(float time)
    {
        if (keys.Count == 0) return Vector4.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Count; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            if (Property == TrackProperty.Active) return time < b.Time ? a.Value : b.Value;
            float span = b.Time - a.Time;
            return span <= 0f ? b.Value : Vector4.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return keys[^1].Value;
    }
}

/// <summary>
/// At <see cref="Time"/> seconds into the clip, the call registered under <see cref="Call"/> runs on
/// the animated object's components; with an <see cref="Argument"/>, the call registered to take a text.
/// </summary>
public readonly record struct AnimationEvent(float Time, string Call, string? Argument = null);

/// <summary>Keyed tracks and timed events. The length is the last key or event unless set.</summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly FlatList<AnimationEvent> events = new();
    float? length;

    public AnimationClip(string name, bool loop = false)
    {
        Name = name;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public float Length
    {
        get
        {
            if (length is { } l) return l;
            float end = 0f;
            foreach (var t in tracks) end = MathF.Max(end, t.End);
            foreach (var e in events) end = MathF.Max(end, e.Time);
            return end;
        }
        set => length = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Adds a track and returns it for its keys: <c>clip.Track("Door", TrackProperty.Rotation).Key(0, …).Key(1, …)</c>.</summary>
    public AnimationTrack Track(string path, TrackProperty property)
    {
        var t = new AnimationTrack(path, property);
        tracks.Add(t);
        return t;
    }

    public AnimationClip Event(float time, string call, string? argument = null)
    {
        if (float.IsNaN(time) || time < 0f) throw new ArgumentOutOfRangeException(nameof(time), time, "event times start at 0");
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time) i--;
        events.Insert(i, new AnimationEvent(time, call, argument));
        return this;
    }
}
