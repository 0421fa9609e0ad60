using Skyfarer.Engine.Audio;

namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    AudioSystem? audio;

    /// <summary>Sound state: sources, listener, global listener volume.</summary>
    public AudioSystem Audio => audio ??= new AudioSystem();
}
