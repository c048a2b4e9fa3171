using System.Numerics;
using System.Runtime.InteropServices;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Rendering;

/// <summary>
/// Emits particles from its object's position and moves them on the scaled clock; the host draws them as
/// soft camera-facing discs. Particles live in world space, so moving the system leaves emitted ones behind.
/// </summary>
public sealed class ParticleSystem : Component
{
    const float EarthGravity = 9.81f;

    readonly List<Particle> particles = [];
    readonly List<ParticleSystem> family = [];
    Rng? random;
    float cycleTime;
    float rateCarry;
    int nextBurst;
    bool emitting;

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Start a new cycle when one ends, until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Play by itself before its first frame.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; }

    /// <summary>Emitted at their time in each cycle; keep them in time order.</summary>
    public List<ParticleBurst> Bursts { get; set; } = [];

    public Color StartColor { get; set; } = Color.White;
    public FloatRange StartSize { get; set; } = 0.3f;
    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 3f;

    /// <summary>Multiple of the earth's gravity pulling particles down; 0 lets them fly straight.</summary>
    public float Gravity { get; set; }

    /// <summary>Half-angle in degrees of the cone around the object's up axis that particles leave along; 180 is every way.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Particles start anywhere in a ball of this radius around the object.</summary>
    public float ShapeRadius { get; set; }

    /// <summary>Size at the end of a particle's life, as a multiple of its start size.</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Fade the alpha to nothing over each particle's life.</summary>
    public bool FadeOut { get; set; } = true;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Emitting, or particles still alive.</summary>
    public bool IsPlaying => emitting || particles.Count > 0;

    public bool IsEmitting => emitting;

    public int ParticleCount => particles.Count;

    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Starts a new emission cycle (again from its first burst); live particles stay.</summary>
    public void Play(bool withChildren = true)
    {
        foreach (var system in Family(withChildren)) system.Restart();
    }

    /// <summary>Stops emitting; the live particles finish their lives unless <paramref name="clear"/> removes them.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Family(withChildren))
        {
            system.emitting = false;
            if (clear) system.particles.Clear();
        }
    }

    /// <summary>Emits a number of particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++) particles.Add(NewParticle());
    }

    protected override void Start()
    {
        // Room for as many particles as can live at once, and for its family, made with the system rather than in
        // the middle of play.
        particles.EnsureCapacity(MostAlive());
        Family(withChildren: true);
        if (PlayOnStart) Restart();
    }

    /// <summary>The particles alive at most: the bursts of every cycle a particle can outlive, and the rate over a life.</summary>
    int MostAlive()
    {
        double perCycle = 0;
        foreach (var burst in Bursts) perCycle += burst.Count;
        double life = Math.Max(StartLifetime.Min, StartLifetime.Max);
        double cycles = Loop && Duration > 0 ? Math.Ceiling(life / Duration) + 1 : 1;
        double most = perCycle * cycles + Math.Ceiling(EmissionRate * life);
        return double.IsFinite(most) ? (int)Math.Clamp(most, 0, MaxParticles) : MaxParticles;
    }

    protected internal override void Update() => Simulate(Time.DeltaTime);

    protected override void OnEnable() => Runtime.Drawables.ParticleSystems.Add(this);

    protected override void OnDisable() => Runtime.Drawables.ParticleSystems.Remove(this);

    Rng Random => random ??= Runtime.EffectsRandom;

    /// <summary>This system, and with children those below it; the list is this system's own, so playing allocates nothing.</summary>
    List<ParticleSystem> Family(bool withChildren)
    {
        family.Clear();
        if (withChildren) GameObject.AppendComponentsInChildren(family, includeInactive: true);
        else family.Add(this);
        return family;
    }

    void Restart()
    {
        emitting = true;
        cycleTime = 0;
        rateCarry = 0;
        nextBurst = 0;
    }

    void Simulate(float dt)
    {
        if (dt <= 0) return;
        Age(dt);
        if (emitting) EmitFor(dt);
    }

    void Age(float dt)
    {
        var fall = new Vector3(0, -EarthGravity * Gravity * dt, 0);
        var span = CollectionsMarshal.AsSpan(particles);
        for (int i = span.Length - 1; i >= 0; i--)
        {
            ref var p = ref span[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Order does not matter: swap the last one in, which this backward walk has already moved.
                p = span[^1];
                particles.RemoveAt(particles.Count - 1);
                span = CollectionsMarshal.AsSpan(particles);
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            Shade(ref p);
        }
    }

    void Shade(ref Particle p)
    {
        float t = p.Age / p.Lifetime;
        p.Size = p.StartSize * (1f + (EndSizeFactor - 1f) * t);
        p.Color = FadeOut ? p.StartColor with { A = p.StartColor.A * (1f - t) } : p.StartColor;
    }

    void EmitFor(float dt)
    {
        cycleTime += dt;
        rateCarry += EmissionRate * dt;
        int count = (int)rateCarry;
        rateCarry -= count;
        Emit(count);
        EmitDueBursts();
        if (cycleTime < Duration) return;
        if (!Loop || Duration <= 0)
        {
            emitting = false;
            return;
        }
        cycleTime %= Duration;
        nextBurst = 0;
        EmitDueBursts();
    }

    void EmitDueBursts()
    {
        for (; nextBurst < Bursts.Count && Bursts[nextBurst].Time <= cycleTime; nextBurst++) Emit(Bursts[nextBurst].Count);
    }

    Particle NewParticle()
    {
        var p = new Particle
        {
            Position = Transform.Position + RandomInBall() * ShapeRadius,
            Velocity = Transform.TransformDirection(RandomInCone()) * StartSpeed.Draw(Random),
            Lifetime = MathF.Max(1e-3f, StartLifetime.Draw(Random)),
            StartColor = StartColor,
            StartSize = StartSize.Draw(Random),
        };
        Shade(ref p);
        return p;
    }

    /// <summary>A unit direction spread evenly over the cap of <see cref="ConeAngle"/> around +y.</summary>
    Vector3 RandomInCone()
    {
        float cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0f, 180f) * MathF.PI / 180f);
        float y = 1f - (1f - cosMax) * Random.Value();
        float ring = MathF.Sqrt(MathF.Max(0f, 1f - y * y));
        float angle = MathF.Tau * Random.Value();
        return new Vector3(ring * MathF.Cos(angle), y, ring * MathF.Sin(angle));
    }

    Vector3 RandomInBall()
    {
        while (true)
        {
            var v = new Vector3(Random.Value(), Random.Value(), Random.Value()) * 2f - Vector3.One;
            if (v.LengthSquared() <= 1f) return v;
        }
    }
}
