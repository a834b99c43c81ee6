namespace Dravo.Engine;

/// <summary>What moves a <see cref="Body2D"/>.</summary>
public enum BodyType2D
{
    /// <summary>Gravity, forces, contacts and joints.</summary>
    Dynamic,

    /// <summary>Only the velocity that it is given. It pushes dynamic bodies and passes through the rest.</summary>
    Kinematic,

    /// <summary>Nothing but being placed.</summary>
    Static,
}
