/*
 * Each frame Update passes the frame time to Simulate, which emits first while playing and then
 * ages, accelerates and moves each live particle. It does the second part after Stop as well, so
 * particles already out finish their lives. Emit turns the Main and Shape settings into particles
 * appended to one shared list, which the renderer reads, and may be called directly at any time.
 * Positions are kept in the space chosen by Main.SimulationSpace, and the renderer must apply the
 * matching matrix.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Zenthra.Engine.Objects;

namespace Zenthra.Engine.Particles;

/// <summary>
/// Emits and moves particles on the game's clock: start values, emission by time and by distance, a starting disc,
/// gravity, forces, added velocity and a speed limit. A <see cref="ParticleSystemRenderer"/> on the object draws them.
/// </summary>
public sealed class ParticleSystem : Component
{
    /// <summary>One live particle; positions are in the system's simulation space.</summary>
    public struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public Color Color;
        /// <summary>
        /// Drawn once in Emit and passed to each later curve evaluation, so a particle keeps its
        /// own place between a curve's bounds instead of jittering from step to step.
        /// </summary>
        public float Random;
    }

    private readonly List<Particle> particles = new();
    /// <summary>
    /// The fraction of a particle still owed. At 10 a second and steps of 0.016 s each step adds
    /// 0.16, so the seventh reaches 1.12, sends one particle and leaves 0.12.
    /// </summary>
    private float emitCarry;
    private float time;
    private Vector2 lastPosition;
    private bool positioned;

    public ParticleMain Main { get; private set; } = new();
    public ParticleEmission Emission { get; private set; } = new();
    public ParticleShape Shape { get; private set; } = new();
    public ParticleVelocityOverLifetime VelocityOverLifetime { get; private set; } = new();
    public ParticleLimitVelocityOverLifetime LimitVelocityOverLifetime { get; private set; } =
        new();
    public ParticleForceOverLifetime ForceOverLifetime { get; private set; } = new();

    public bool IsPlaying { get; private set; }

    public int ParticleCount => particles.Count;

    /// <summary>
    /// A live view of the list, not a copy: emitting, clearing or simulating while it is being
    /// enumerated can make the enumeration throw.
    /// </summary>
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>Every particle system on this object and below it, this one first.</summary>
    public List<ParticleSystem> GetSystemsInChildren()
    {
        var all = new List<ParticleSystem>();
        collect(GameObject, all);
        return all;
    }

    private static void collect(GameObject go, List<ParticleSystem> into)
    {
        go.GetComponents(into);
        for (int i = 0; i < go.Transform.ChildCount; i++)
            collect(go.Transform.GetChild(i).GameObject, into);
    }

    public void Play(bool withChildren = true)
    {
        foreach (ParticleSystem s in withChildren ? GetSystemsInChildren() : [this])
        {
            // Playing a system that is already running keeps its place in the cycle; only a
            // stopped one starts again from zero.
            if (!s.IsPlaying)
                s.time = 0f;
            s.IsPlaying = true;
            // Makes the next Simulate count no distance, so moving an object to its place and then
            // playing it leaves no trail of distance-emitted particles.
            s.positioned = false;
        }
    }

    /// <summary>Stops emitting; particles already out live on.</summary>
    public void Stop(bool withChildren = true)
    {
        foreach (ParticleSystem s in withChildren ? GetSystemsInChildren() : [this])
            s.IsPlaying = false;
    }

    public void Clear() => particles.Clear();

    /// <summary>Moves every particle already out by the same amount (their space moved under them).</summary>
    public void Offset(Vector2 by)
    {
        for (int i = 0; i < particles.Count; i++)
        {
            // The list hands out a copy of the struct, so the changed copy has to be written back.
            Particle p = particles[i];
            p.Position += by;
            particles[i] = p;
        }
    }

    protected internal override void Start()
    {
        // Children are left out because each runs its own Start and follows its own PlayOnAwake.
        if (Main.PlayOnAwake)
            Play(false);
    }

    protected internal override Component CloneComponent()
    {
        var copy = (ParticleSystem)base.CloneComponent();
        // The copy gets module objects of its own, so changing a setting on one system leaves the
        // other alone. The cloning is shallow: a custom simulation space still refers to the same
        // transform.
        copy.Main = (ParticleMain)cloneModule(Main);
        copy.Emission = (ParticleEmission)cloneModule(Emission);
        copy.Shape = (ParticleShape)cloneModule(Shape);
        copy.VelocityOverLifetime = (ParticleVelocityOverLifetime)cloneModule(VelocityOverLifetime);
        copy.LimitVelocityOverLifetime = (ParticleLimitVelocityOverLifetime)cloneModule(
            LimitVelocityOverLifetime
        );
        copy.ForceOverLifetime = (ParticleForceOverLifetime)cloneModule(ForceOverLifetime);
        return copy;
    }

    /// <summary>
    /// MemberwiseClone is protected, so it is reached by reflection, which lets one helper serve
    /// all the module types.
    /// </summary>
    private static object cloneModule(object module) =>
        typeof(object)
            .GetMethod(
                "MemberwiseClone",
                System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic
            )!
            .Invoke(module, null)!;

    protected internal override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Where the emitter stands in the simulation space.</summary>
    private Vector2 emitterPosition() =>
        Main.SimulationSpace switch
        {
            ParticleSimulationSpace.World => Transform.Position,
            ParticleSimulationSpace.Custom when Main.CustomSimulationSpace is { } c =>
                c.InverseTransformPoint(Transform.Position),
            _ => Vector2.Zero,
        };

    /// <summary>Advances the particles by <paramref name="dt"/> seconds, emitting while playing.</summary>
    public void Simulate(float dt)
    {
        // Returns before lastPosition is updated, so movement made while time stands still counts
        // towards distance emission in the next real step.
        if (dt <= 0f)
            return;
        EngineRandom random = GameObject.Runtime.Random;
        Vector2 here = Transform.Position;
        // Measured in world units whatever the simulation space.
        float moved = positioned ? Vector2.Distance(here, lastPosition) : 0f;
        lastPosition = here;
        positioned = true;
        if (IsPlaying)
        {
            time += dt;
            if (Emission.Enabled)
            {
                // Position within the current cycle, from 0 up to 1: with a duration of 2, a time
                // of 5 gives 0.5. A duration of zero or less reads the curves at their start.
                float lifeShare = Main.Duration <= 0f ? 0f : time % Main.Duration / Main.Duration;
                emitCarry += Emission.RateOverTime.Evaluate(lifeShare, random.NextFloat()) * dt;
                emitCarry +=
                    Emission.RateOverDistance.Evaluate(lifeShare, random.NextFloat()) * moved;
                while (emitCarry >= 1f)
                {
                    // Paid off even when Emit is at MaxParticles, so particles that find no room
                    // are dropped, not saved up for later.
                    emitCarry -= 1f;
                    Emit(1);
                }
            }
            if (!Main.Loop && time >= Main.Duration)
                IsPlaying = false;
        }
        float gravity = 9.81f * Main.GravityModifier.Evaluate(0f, 0.5f);
        // Runs backwards so that RemoveAt shifts only particles already handled. Those emitted
        // just above are aged and moved in this same step.
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            Particle p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            // Below 1, as expired particles are gone by now, and Emit's minimum lifetime keeps the
            // divisor above zero.
            float share = p.Age / p.Lifetime;
            p.Velocity.Y -= gravity * dt;
            if (ForceOverLifetime.Enabled)
                p.Velocity +=
                    new Vector2(
                        ForceOverLifetime.X.Evaluate(share, p.Random),
                        ForceOverLifetime.Y.Evaluate(share, p.Random)
                    ) * dt;
            // Gravity and forces build up in p.Velocity, while the added velocity and the limit
            // act on this copy. They shape this step's movement only and do not accumulate.
            Vector2 v = p.Velocity;
            if (VelocityOverLifetime.Enabled)
                v += new Vector2(
                    VelocityOverLifetime.X.Evaluate(share, p.Random),
                    VelocityOverLifetime.Y.Evaluate(share, p.Random)
                );
            if (LimitVelocityOverLifetime.Enabled)
                v = limit(v, share, p.Random);
            p.Position += v * dt;
            particles[i] = p;
        }
    }

    private Vector2 limit(Vector2 v, float share, float r)
    {
        ParticleLimitVelocityOverLifetime l = LimitVelocityOverLifetime;
        if (l.SeparateAxes)
        {
            // The absolute value keeps the lower bound at or below the upper one, as Math.Clamp
            // throws otherwise.
            float lx = MathF.Abs(l.LimitX.Evaluate(share, r));
            float ly = MathF.Abs(l.LimitY.Evaluate(share, r));
            return new Vector2(Math.Clamp(v.X, -lx, lx), Math.Clamp(v.Y, -ly, ly));
        }
        float most = MathF.Abs(l.LimitX.Evaluate(share, r));
        float speed = v.Length();
        // Scales the whole vector so its direction is kept: (6, 8) has speed 10, and a limit of 4
        // gives (2.4, 3.2).
        return speed > most && speed > 0f ? v * (most / speed) : v;
    }

    /// <summary>Sends out particles now, playing or not.</summary>
    public void Emit(int count)
    {
        EngineRandom random = GameObject.Runtime.Random;
        Vector2 origin = emitterPosition();
        for (int n = 0; n < count && particles.Count < Main.MaxParticles; n++)
        {
            // One draw serves speed, lifetime and size, so they vary together within a particle.
            float r = random.NextFloat();
            float angle = random.NextFloat() * MathF.Tau;
            Vector2 dir = new(MathF.Cos(angle), MathF.Sin(angle));
            Vector2 start = Vector2.Zero;
            if (Shape.Enabled)
            {
                // The square root spreads starts evenly over the disc's area: a draw of 0.25 lands
                // at half the radius, which encloses a quarter of the area.
                float at = Shape.Radius * MathF.Sqrt(random.NextFloat());
                start = new Vector2(dir.X * at * Shape.Scale.X, dir.Y * at * Shape.Scale.Y);
            }
            float speed = Main.StartSpeed.Evaluate(0f, r);
            particles.Add(
                new Particle
                {
                    Position = origin + start,
                    Velocity = dir * speed,
                    Lifetime = MathF.Max(1e-3f, Main.StartLifetime.Evaluate(0f, r)),
                    Size = Main.StartSize.Evaluate(0f, r),
                    Color = Main.StartColor,
                    Random = r,
                }
            );
        }
    }
}
