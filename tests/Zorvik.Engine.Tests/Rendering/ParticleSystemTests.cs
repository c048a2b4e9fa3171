/*
 * Checks particle systems by playing them in a seeded runtime and stepping its clock by hand, so
 * results depend on game time and not on how fast the test runs. MakeSystem gives a common
 * starting point, which each test adjusts before calling Play. Particles appear when the runtime
 * steps, so a test steps or runs it before reading counts or particles. The runtime has to exist
 * before any object is made, since new objects join the current one.
 */
using System.Numerics;
using Zorvik.Engine.Rendering;
using Zorvik.Engine.Scene;

namespace Zorvik.Engine.Tests.Rendering;

public class ParticleSystemTests : IDisposable
{
    const float Frame = 1f / 60f;
    /// <summary>
    /// The seed matters to the test that compares this runtime's particles and draws with those of
    /// another seeded 1.
    /// </summary>
    readonly Runtime runtime = new(seed: 1);

    public void Dispose() => runtime.Dispose();

    /// <summary>
    /// The system fires 12 particles at time 0 that live half a second, so a count read within that
    /// time is a multiple of 12 unless a test changes the burst or the limit.
    /// </summary>
    static ParticleSystem MakeSystem(string name = "fx", Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var system = go.AddComponent<ParticleSystem>();
        system.StartLifetime = 0.5f;
        system.Bursts = [new ParticleBurst(0, 12)];
        return system;
    }

    [Fact]
    public void BurstLivesItsLifetimeThenTheSystemStopsPlaying()
    {
        var system = MakeSystem();
        system.Play();
        runtime.Step(Frame);
        Assert.Equal(12, system.ParticleCount);
        // One frame plus 0.4 s is about 0.42 s, still inside the 0.5 s lifetime; the next run goes
        // well past it.
        runtime.RunFor(0.4f);
        Assert.Equal(12, system.ParticleCount);
        runtime.RunFor(1.2f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void PlayingAgainFiresTheBurstAgainWhileEarlierParticlesLive()
    {
        var system = MakeSystem();
        system.Play();
        runtime.Step(Frame);
        // The first 12 are one frame old here, so a second burst on top of them makes 24; a
        // restart that cleared them would leave 12.
        system.Play();
        runtime.Step(Frame);
        Assert.Equal(24, system.ParticleCount);
    }

    [Fact]
    public void LoopingSystemFiresItsBurstEveryCycleUntilStopped()
    {
        var system = MakeSystem();
        system.Loop = true;
        // Cycles begin at 0, 0.25, 0.5 and 0.75 s within the 0.9 s run, so 4 bursts of 12 make 48.
        // The 10 s lifetime keeps any from dying before the last count.
        system.Duration = 0.25f;
        system.StartLifetime = 10f;
        system.Play();
        runtime.RunFor(0.9f);
        Assert.Equal(48, system.ParticleCount);
        system.Stop();
        runtime.RunFor(1f);
        Assert.Equal(48, system.ParticleCount);
        Assert.False(system.IsEmitting);
    }

    [Fact]
    public void RateEmitsEvenlyOverTheCycle()
    {
        var system = MakeSystem();
        system.Bursts = [];
        system.EmissionRate = 30f;
        system.StartLifetime = 10f;
        system.Play();
        runtime.RunFor(2f);
        // Two seconds at 30 a second would give 60; about 30 shows that emission ends with its one
        // cycle. The range allows for a last particle that falls on the cycle's edge.
        Assert.InRange(system.ParticleCount, 29, 30);
    }

    [Fact]
    public void PlayAndStopReachTheChildSystemsUnlessAskedNotTo()
    {
        var parent = MakeSystem("parent");
        var child = MakeSystem("child", parent.Transform);
        parent.Play(withChildren: false);
        Assert.False(child.IsEmitting);
        parent.Play();
        Assert.True(child.IsEmitting);
        runtime.Step(Frame);
        parent.Stop(clear: true);
        Assert.Equal((0, 0), (parent.ParticleCount, child.ParticleCount));
        Assert.False(child.IsPlaying);
    }

    [Fact]
    public void AStartedSystemWithChildrenPlaysWithoutAllocatingFromItsFirstPlayOn()
    {
        // Fresh systems in each run: what a system sizes as it starts must cover its first play too.
        var runs = Allocations.UntilClean(() =>
        {
            var parent = MakeSystem("parent");
            MakeSystem("child", parent.Transform);
            // This step lets the new systems start before the measurement, so the bytes counted
            // are those of playing and running, not of making the objects.
            runtime.Step(Frame);
            long before = GC.GetAllocatedBytesForCurrentThread();
            parent.Play();
            runtime.RunFor(1);
            parent.Play();
            runtime.RunFor(1);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Allocations.AssertOneClean(runs);
    }

    [Fact]
    public void ParticlesStandStillWhenScaledTimeStops()
    {
        var system = MakeSystem();
        system.Play();
        runtime.Step(Frame);
        var before = system.Particles[0];
        runtime.Clock.TimeScale = 0;
        runtime.RunFor(1f);
        Assert.Equal(before.Position, system.Particles[0].Position);
        Assert.Equal(before.Age, system.Particles[0].Age);
    }

    [Fact]
    public void GravityBendsTheFlightDownward()
    {
        var system = MakeSystem();
        system.ConeAngle = 0;
        system.StartSpeed = 5f;
        system.Gravity = 1f;
        system.Play();
        runtime.RunFor(0.3f);
        var p = system.Particles[0];
        // After 0.3 s the speed should be near 5 - 9.81 * 0.3 = 2.06. The bound uses 0.25 s,
        // giving 2.55, which leaves room for the frame in which the particle was emitted.
        Assert.True(p.Velocity.Y < 5f - 9.81f * 0.25f, $"vy {p.Velocity.Y}");
        Assert.Equal(0f, p.Velocity.X, 4);
    }

    [Fact]
    public void LookChangesOverTheLifetime()
    {
        var system = MakeSystem();
        system.StartColor = new Color(1, 0, 0, 0.8f);
        system.StartSize = 2f;
        system.EndSizeFactor = 0f;
        system.StartLifetime = 1f;
        system.Play();
        runtime.RunFor(0.5f);
        var p = system.Particles[0];
        // Halfway through a 1 s life, alpha has gone from 0.8 to 0.4 and size from 2 to 1. One
        // decimal absorbs an offset of a frame.
        Assert.Equal(0.4f, p.Color.A, 1);
        Assert.Equal(1f, p.Size, 1);
    }

    [Fact]
    public void ConeLeavesAlongTheObjectsUpAxis()
    {
        var system = MakeSystem();
        system.ConeAngle = 0;
        // A turn of -90 degrees about Z takes the up axis (0, 1, 0) to (1, 0, 0), hence the check
        // on X.
        system.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2);
        system.Play();
        runtime.Step(Frame);
        foreach (var p in system.Particles) Assert.Equal(1f, Vector3.Normalize(p.Velocity).X, 3);
    }

    [Fact]
    public void EmissionStopsAtTheParticleLimit()
    {
        var system = MakeSystem();
        system.MaxParticles = 5;
        system.Play();
        runtime.Step(Frame);
        Assert.Equal(5, system.ParticleCount);
    }

    [Fact]
    public void TemplateCopiesHaveParticlesOfTheirOwn()
    {
        var template = GameObject.CreateTemplate("fx");
        template.AddComponent<ParticleSystem>().Bursts = [new ParticleBurst(0, 3)];
        var a = GameObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        var b = GameObject.Instantiate(template).GetComponent<ParticleSystem>()!;
        a.Play();
        runtime.Step(Frame);
        Assert.Equal((3, 0), (a.ParticleCount, b.ParticleCount));
    }

    [Fact]
    public void AGameOfTheSameSeedEmitsTheSameParticlesAndTheGamesOwnDrawsStayAsTheyWere()
    {
        var first = Emitted();
        // Drawn after emission on purpose: it must equal the first draw of a fresh Rng(1), which
        // it would not if particles took numbers from the game's own generator.
        int firstDraw = runtime.Random.Range(0, 1_000_000);
        runtime.Dispose();

        using var again = new Runtime(seed: 1);
        Assert.Equal(first, Emitted());
        Assert.Equal(new Rng(1).Range(0, 1_000_000), firstDraw);
    }

    /// <summary>
    /// Uses whichever runtime is current, so the caller decides which game emits. Radius, speed and
    /// lifetime are given as ranges or an area to make the random numbers show in the result, which
    /// is copied to an array before that runtime is disposed.
    /// </summary>
    static (Vector3 Position, Vector3 Velocity, float Lifetime, float Size)[] Emitted()
    {
        var system = MakeSystem();
        system.ShapeRadius = 1f;
        system.StartSpeed = new FloatRange(1f, 4f);
        system.StartLifetime = new FloatRange(0.5f, 2f);
        system.Play();
        Runtime.Current.Step(Frame);
        return [.. system.Particles.ToArray().Select(p => (p.Position, p.Velocity, p.Lifetime, p.StartSize))];
    }
}
