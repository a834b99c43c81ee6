namespace Dravo.Engine;

/// <summary>How an emitter's particles are born, move and look.</summary>
public sealed class ParticleStyle : Asset
{
    /// <summary>Seconds for which one play emits.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles born at the start of each play and each loop.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second.</summary>
    public float Rate { get; init; }

    public int MaxParticles { get; init; } = 500;

    /// <summary>Whether particles move with the emitter instead of staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>Particles start up to this far from the emitter, in the direction in which they fly.</summary>
    public float Radius { get; init; }

    /// <summary>
    /// Degrees between the emitter's up axis and a particle's flight: 0 to 180 is any direction, 90 a flat ring.
    /// </summary>
    public FloatRange Spread { get; init; } = (0, 180);

    /// <summary>In seconds.</summary>
    public FloatRange Lifetime { get; init; } = 1;

    public FloatRange Speed { get; init; } = 1;

    public FloatRange Size { get; init; } = 0.2f;

    /// <summary>Degrees a second. A spinning particle starts at any angle, any other upright.</summary>
    public FloatRange Spin { get; init; }

    /// <summary>Degrees a second at which a particle flips over, like a scrap of paper.</summary>
    public FloatRange Flutter { get; init; }

    /// <summary>Downward acceleration; negative for what rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which speed decays, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Each particle takes one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>Multiplies the colour, from birth at 0 to death at 1.</summary>
    public Gradient? ColorOverLife { get; init; }

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public FloatCurve? SizeOverLife { get; init; }

    /// <summary>Drawn <see cref="Size"/> wide, facing the camera. Without one, particles are squares.</summary>
    public Sprite? Sprite { get; init; }
}
