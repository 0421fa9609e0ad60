using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;

namespace Skyfarer.Game.Flight;

/// <summary>Distances, doppler and loudness of the two aircraft sound sources.</summary>
public sealed class AdvancedSetttings
{
    public float engineMinDistance = 50f;
    public float engineMaxDistance = 1000f;
    public float engineDopplerLevel = 1f;
    /// <summary>Engine power fraction at which the engine reaches full volume.</summary>
    public float engineMasterVolume = 0.5f;
    public float windMinDistance = 10f;
    public float windMaxDistance = 100f;
    public float windDopplerLevel = 1f;
    /// <summary>Wind volume at and above the full-volume speed.</summary>
    public float windMasterVolume = 0.5f;
}

/// <summary>Pitch and volume of the engine and wind loops for one moment of flight.</summary>
public readonly record struct AeroplaneSoundLevels(float EnginePitch, float EngineVolume, float WindPitch, float WindVolume);

/// <summary>
/// An engine loop and a wind loop on the aircraft: the engine rises in pitch with power and
/// forward speed and grows louder with power; the wind rises in pitch and volume with speed.
/// </summary>
public sealed class AeroplaneAudio : Component
{
    /// <summary>The first aircraft sound to start while none is present: the player's aircraft.</summary>
    public static AeroplaneAudio? ins { get => ClassWide.Get<AeroplaneAudio>(); set => ClassWide.Set(value); }

    public AudioClip? m_EngineSound;
    public float m_EngineMinThrottlePitch = 0.4f;
    public float m_EngineMaxThrottlePitch = 2f;
    public float m_EngineFwdSpeedMultiplier = 0.002f;
    public AudioClip? m_WindSound;
    public float m_WindBasePitch = 0.2f;
    public float m_WindSpeedPitchFactor = 0.004f;
    public float m_WindMaxSpeedVolume = 100f;
    public AdvancedSetttings m_AdvancedSetttings = new();

    public AudioSource m_EngineSoundSource = null!;
    public AudioSource m_WindSoundSource = null!;
    public AeroplaneController m_Plane = null!;
    RigidBody m_Rigidbody = null!;

    protected override void OnCreate()
    {
        m_Plane = Owner.Get<AeroplaneController>()
            ?? throw new InvalidOperationException($"aircraft '{Owner.Name}' has no flight model for its sound");
        m_Rigidbody = Owner.Get<RigidBody>()
            ?? throw new InvalidOperationException($"aircraft '{Owner.Name}' has no rigid body for its sound");

        var settings = m_AdvancedSetttings;
        m_EngineSoundSource = Owner.Add<AudioSource>(s =>
        {
            s.Clip = m_EngineSound;
            s.MinDistance = settings.engineMinDistance;
            s.MaxDistance = settings.engineMaxDistance;
            s.DopplerLevel = settings.engineDopplerLevel;
        });
        m_WindSoundSource = Owner.Add<AudioSource>(s =>
        {
            s.Clip = m_WindSound;
            s.MinDistance = settings.windMinDistance;
            s.MaxDistance = settings.windMaxDistance;
            s.DopplerLevel = settings.windDopplerLevel;
        });
        foreach (var source in new[] { m_EngineSoundSource, m_WindSoundSource })
        {
            source.Loop = true;
            source.SpatialBlend = 1f;
        }

        OnFrame();
        m_EngineSoundSource.Play();
        m_WindSoundSource.Play();
    }

    protected override void OnStart() => ClassWide.Claim(this);

    protected override void OnFrame()
    {
        var levels = Levels(m_Plane.EnginePower, m_Plane.MaxEnginePower, m_Plane.ForwardSpeed, m_Rigidbody.Velocity.Length());
        m_EngineSoundSource.Pitch = levels.EnginePitch;
        m_EngineSoundSource.Volume = levels.EngineVolume;
        m_WindSoundSource.Pitch = levels.WindPitch;
        m_WindSoundSource.Volume = levels.WindVolume;
    }

    /// <summary>Pauses both loops (engine first), or starts both again.</summary>
    public void MuteUnmutePlaneSounds(bool mute)
    {
        if (mute)
        {
            m_EngineSoundSource.Pause();
            m_WindSoundSource.Pause();
        }
        else
        {
            m_EngineSoundSource.Play();
            m_WindSoundSource.Play();
        }
    }

    /// <summary>The loops' tuning for an engine power, its ceiling, the forward speed and the whole speed.</summary>
    public AeroplaneSoundLevels Levels(float enginePower, float maxEnginePower, float forwardSpeed, float speed)
    {
        float powerFraction = maxEnginePower == 0f ? 0f : Math.Clamp(enginePower / maxEnginePower, 0f, 1f);
        float enginePitch = m_EngineMinThrottlePitch + (m_EngineMaxThrottlePitch - m_EngineMinThrottlePitch) * powerFraction
            + forwardSpeed * m_EngineFwdSpeedMultiplier;
        float fullVolumePower = maxEnginePower * m_AdvancedSetttings.engineMasterVolume;
        float engineVolume = fullVolumePower == 0f ? 0f : Math.Clamp(enginePower / fullVolumePower, 0f, 1f);
        float windPitch = m_WindBasePitch + speed * m_WindSpeedPitchFactor;
        float windVolume = (m_WindMaxSpeedVolume == 0f ? 1f : Math.Clamp(speed / m_WindMaxSpeedVolume, 0f, 1f)) * m_AdvancedSetttings.windMasterVolume;
        return new AeroplaneSoundLevels(enginePitch, engineVolume, windPitch, windVolume);
    }
}
