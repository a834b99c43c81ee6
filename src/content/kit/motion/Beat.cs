namespace Dravo.Content.Kit;

/// <summary>
/// A key for a <see cref="ClipBuilder"/>. Write a bare number to have the keys spread evenly over the clip, or
/// <c>(at, value)</c> to place one at a fraction of the clip's length.
/// </summary>
public readonly record struct Beat(float? At, float Value)
{
    public static implicit operator Beat(float value) => new(null, value);

    public static implicit operator Beat((float At, float Value) key) => new(key.At, key.Value);
}
