namespace Dravo.Engine;

/// <summary>What a <see cref="ClipTrack"/> drives, and so what its curves mean.</summary>
public enum ClipProperty
{
    /// <summary>Local position: x, y, z.</summary>
    Position,

    /// <summary>Distance from the local position that the object had before it was first animated: x, y, z.</summary>
    Offset,

    /// <summary>Local rotation, as Euler angles in degrees: x, y, z.</summary>
    Rotation,

    /// <summary>Local scale: x, y, z.</summary>
    Scale,

    /// <summary>The colour of an <see cref="ITintable"/>: red, green, blue, alpha.</summary>
    Color,

    /// <summary>The opacity of an <see cref="IFadeable"/>, or else of an <see cref="ITintable"/>.</summary>
    Alpha,

    /// <summary>The object's own active flag, which is set from 0.5 upward.</summary>
    Active,

    /// <summary>The flag of an <see cref="IInteractable"/>, which is set from 0.5 upward.</summary>
    Interactable,
}
