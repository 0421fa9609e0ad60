using System.Numerics;

namespace Skyfarer.Engine.Rendering;

/// <summary>One live particle. In local space its position is relative to the emitter.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    /// <summary>Age as a fraction of the lifetime, 0 at birth and 1 at death.</summary>
    public readonly float Life => Lifetime > 0f ? Age / Lifetime : 1f;
}

/// <summary>
/// A simple particle effect: particles leave the object along its up axis within a cone, fall
/// with gravity, grow or shrink and fade over their life. Emission runs at a steady rate and in
/// bursts; the simulation runs in scaled time, so a paused game freezes its smoke too. The
/// particle store is fixed at <see cref="MaxParticles"/>: nothing is allocated per frame.
/// </summary>
public sealed class ParticleEmitter : Component
{
    Particle[] particles = Array.Empty<Particle>();
    int count;
    float rateDebt;
    Random random = new(1);

    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;
    /// <summary>Particles released at once each time the emitter starts playing.</summary>
    public int StartBurst { get; set; }
    public int MaxParticles { get; set; } = 256;
    public float Lifetime { get; set; } = 1.5f;
    /// <summary>Lifetimes vary by up to this fraction either way.</summary>
    public float LifetimeJitter { get; set; } = 0.2f;
    public float Speed { get; set; } = 2f;
    public float SpeedJitter { get; set; } = 0.3f;
    /// <summary>Half-angle in degrees of the cone round the object's up axis that particles leave in.</summary>
    public float SpreadAngle { get; set; } = 20f;
    /// <summary>Particles start anywhere within this radius of the emitter.</summary>
    public float Radius { get; set; }
    public float StartSize { get; set; } = 0.5f;
    public float EndSize { get; set; } = 1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    /// <summary>Multiple of world gravity (9.81 m/s² down); negative values rise like smoke.</summary>
    public float GravityScale { get; set; }
    /// <summary>True: particles stay where they were born as the object moves. False: they move with it.</summary>
    public bool WorldSpace { get; set; } = true;
    /// <summary>Start playing (with the start burst) whenever the object is switched on.</summary>
    public bool PlayOnEnable { get; set; } = true;
    /// <summary>Keep emitting at <see cref="Rate"/> while playing; false for one-off bursts.</summary>
    public bool Looping { get; set; } = true;
    /// <summary>Seed of the emitter's own random numbers, so effects replay the same way.</summary>
    public int Seed { get; set; } = 1;
    /// <summary>How particles are drawn (the colour is multiplied by the particle's colour).</summary>
    public Material? Material { get; set; }

    public bool IsEmitting { get; private set; }
    public int AliveCount => count;
    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Life;
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life);

    /// <summary>Where a particle is in the world.</summary>
    public Vector3 WorldPositionOf(in Particle p) => WorldSpace ? p.Position : Transform.TransformPoint(p.Position);

    public void Play()
    {
        IsEmitting = true;
        rateDebt = 0f;
        Emit(StartBurst);
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => count = 0;

    /// <summary>Releases <paramref name="n"/> particles now (as many as there is room for).</summary>
    public void Emit(int n)
    {
        EnsureStore();
        for (int i = 0; i < n && count < particles.Length; i++) particles[count++] = NewParticle();
    }

    protected override void OnEnable()
    {
        random = new Random(Seed);
        Clear();
        if (PlayOnEnable) Play();
    }

    protected override void OnFrame() => Simulate(Time.Delta);

    void Simulate(float dt)
    {
        if (dt <= 0f) return;
        var gravity = new Vector3(0f, -9.81f * GravityScale, 0f);
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i--] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
        }
        if (!IsEmitting) return;
        rateDebt += Rate * dt;
        int due = (int)rateDebt;
        rateDebt -= due;
        Emit(due);
        if (!Looping) IsEmitting = false;
    }

    void EnsureStore()
    {
        int size = Math.Max(0, MaxParticles);
        if (particles.Length == size) return;
        Array.Resize(ref particles, size);
        count = Math.Min(count, size);
    }

    Particle NewParticle()
    {
        // A direction in the cone round +y: uniform in angle round the axis, uniform in cos(tilt).
        float cosMax = MathF.Cos(Math.Clamp(SpreadAngle, 0f, 180f) * MathF.PI / 180f);
        float cos = 1f - (float)random.NextDouble() * (1f - cosMax);
        float sin = MathF.Sqrt(MathF.Max(0f, 1f - cos * cos));
        float around = (float)random.NextDouble() * MathF.Tau;
        var local = new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around));
        var offset = Radius > 0f ? RandomInBall() * Radius : Vector3.Zero;
        float speed = Speed * (1f + SpeedJitter * Signed());
        float life = MathF.Max(0.01f, Lifetime * (1f + LifetimeJitter * Signed()));
        if (!WorldSpace) return new Particle { Position = offset, Velocity = local * speed, Lifetime = life };
        var rotation = Transform.Rotation;
        return new Particle
        {
            Position = Transform.Position + Vector3.Transform(offset, rotation),
            Velocity = Vector3.Transform(local, rotation) * speed,
            Lifetime = life,
        };
    }

    float Signed() => (float)random.NextDouble() * 2f - 1f;

    Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3(Signed(), Signed(), Signed());
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
