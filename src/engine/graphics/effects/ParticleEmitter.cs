/*
 * Keeps a list of particles and runs the timing of a play. Play resets that timing and registers
 * the emitter with ParticleSimulation, which calls Advance in each particle update and drops the
 * emitter once IsPlaying is false. Stop therefore only ends emission, and the remaining particles
 * are still advanced until they die. Positions and velocities are in the emitter's space when the
 * style follows it, otherwise in the world's.
 */
using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>Emits, moves and draws particles. Unless it loops, a play ends by itself when the last particle has died.</summary>
public sealed partial class ParticleEmitter : Renderer
{
    private readonly List<Particle> _particles = [];
    private bool _isEmitting;
    /// <summary>
    /// Set by Play and whenever a duration has run out; the next Emit adds the burst.
    /// </summary>
    private bool _isBurstDue;
    private float _elapsed;
    /// <summary>
    /// Carries fractions between updates: a rate of 10 at 0.016 s adds 0.16 each time, so the first
    /// particle comes in the seventh update.
    /// </summary>
    private float _owedParticles;

    [field: Persist]
    public ParticleStyle Style { get; set; } = new();

    [field: Persist]
    public bool PlaysOnEnable { get; set; }

    /// <summary>While false, a play runs its course without bearing particles.</summary>
    [field: Persist]
    public bool EmissionEnabled { get; set; } = true;

    /// <summary>Whether it is still emitting or has live particles.</summary>
    public bool IsPlaying => _isEmitting || _particles.Count > 0;

    public int ParticleCount => _particles.Count;

    /// <summary>Starts emitting, from the next particle update on. A loop that is already emitting just goes on.</summary>
    public void Play(bool withChildren = true)
    {
        // A play that does not loop starts its time and burst afresh, even while emitting, and
        // keeps its live particles.
        if (IsRunning && !(_isEmitting && Style.Loops))
        {
            (_isEmitting, _isBurstDue, _elapsed, _owedParticles) = (true, true, 0, 0);
            ParticleSimulation.Current.Add(this);
        }

        ForChildren(withChildren, static child => child.Play(withChildren: false));
    }

    /// <summary>Stops emitting; the live particles go on until they die.</summary>
    public void Stop(bool withChildren = true)
    {
        _isEmitting = false;
        ForChildren(withChildren, static child => child.Stop(withChildren: false));
    }

    /// <summary>Removes the live particles.</summary>
    public void Clear(bool withChildren = true)
    {
        _particles.Clear();
        ForChildren(withChildren, static child => child.Clear(withChildren: false));
    }

    internal void Advance(float seconds)
    {
        // Ageing comes first, so a new particle is neither aged nor moved in the update that bears
        // it.
        Age(seconds);
        if (_isEmitting)
        {
            Emit(seconds);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            Play(withChildren: false);
        }
    }

    protected override void OnDisable()
    {
        // With emission stopped and the list empty, IsPlaying is false and the simulation lets go
        // of the emitter.
        Stop(withChildren: false);
        Clear(withChildren: false);
        base.OnDisable();
    }

    private void ForChildren(bool wanted, Action<ParticleEmitter> action)
    {
        if (!wanted)
        {
            return;
        }

        using var emitters = new ScratchList<ParticleEmitter>();
        foreach (ParticleEmitter emitter in SceneObject.GetAllInChildren(emitters.Items))
        {
            // The caller has already dealt with this emitter itself.
            if (emitter != this)
            {
                action(emitter);
            }
        }
    }

    private void Age(float seconds)
    {
        // Velocities of following particles are in the emitter's space, so world down is turned
        // into it and a tilted emitter's particles still fall straight.
        Vector3 down = Style.FollowsEmitter ? Transform.InverseTransformDirection(-Vector3.UnitY) : -Vector3.UnitY;
        Vector3 pull = down * Style.Gravity * seconds;
        // Exponential decay does not depend on the step: a drag of 2 keeps about 0.37 of the speed
        // after 0.5 s, in one step or in two.
        float keptSpeed = MathF.Exp(-Style.Drag * seconds);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * keptSpeed + pull;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    private void Emit(float seconds)
    {
        // A single play emits only for what is left of it: at 0.9 of a 1 s duration, a 0.25 s step
        // counts as 0.1.
        float emittingSeconds = Style.Loops ? seconds : MathF.Min(seconds, Style.Duration - _elapsed);
        _owedParticles += Style.Rate * emittingSeconds + (_isBurstDue ? Style.Burst : 0);
        // The debt is paid even when no particle is added, so births missed while full or switched
        // off do not pile up and burst out later.
        for (; _owedParticles >= 1; _owedParticles--)
        {
            if (EmissionEnabled && _particles.Count < Style.MaxParticles)
            {
                _particles.Add(NewParticle(ParticleSimulation.Current.Rng));
            }
        }

        _elapsed += seconds;
        _isBurstDue = _elapsed >= Style.Duration;
        if (_isBurstDue)
        {
            // Keeps the overshoot, so a loop of 1 s that reaches 1.05 starts its next round at
            // 0.05.
            _elapsed -= Style.Duration;
            _isEmitting = Style.Loops;
        }
    }

    private Particle NewParticle(Rng rng)
    {
        // Even in the cosine, which spreads the particles evenly over their part of the sphere.
        float up = rng.Range(MathF.Cos(Style.Spread.Max * Maths.DegToRad), MathF.Cos(Style.Spread.Min * Maths.DegToRad));
        // The horizontal part is the sine that belongs to the cosine; Max keeps rounding from
        // putting a negative number under the root.
        Vector3 direction = (Vector2.UnitX.Rotated(rng.Range(0f, 360f)) * MathF.Sqrt(MathF.Max(0, 1 - up * up))).ToXZ(up);
        // Particles that stay behind are put into the world once, at birth; following ones are
        // mapped when drawn.
        Matrix4x4 space = Style.FollowsEmitter ? Matrix4x4.Identity : Transform.LocalToWorld;
        float spin = Style.Spin.Pick(rng);
        // The root evens out the starting points over a disc's area: a draw of 0.25 lands at half
        // the radius.
        return new Particle
        {
            Position = space.TransformPoint(direction * Style.Radius * MathF.Sqrt(rng.NextFloat())),
            Velocity = space.TransformVector(direction * Style.Speed.Pick(rng)),
            Color = Style.Colors[rng.Range(0, Style.Colors.Count)],
            Lifetime = Style.Lifetime.Pick(rng),
            Size = Style.Size.Pick(rng),
            Angle = spin == 0 ? 0 : rng.Range(0f, 360f),
            Spin = spin,
            Flutter = Style.Flutter.Pick(rng),
        };
    }
}
