namespace Skyfarer.Engine.Audio;

/// <summary>Where the player hears from: the most recently enabled listener that is still enabled.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Global volume of everything heard (0–1): the runtime's listener volume.</summary>
    public float Volume
    {
        get => Runtime.Audio.ListenerVolume;
        set => Runtime.Audio.ListenerVolume = value;
    }

    protected override void OnEnable() => Runtime.Audio.AddListener(this);
    protected override void OnDisable() => Runtime.Audio.RemoveListener(this);
}
