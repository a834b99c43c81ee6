namespace Dravo.Core;

/// <summary>A node of a decoration that is drawn as a sprite.</summary>
public sealed class SpriteRendererAdapter : Behaviour, IDecorationRenderer
{
    public SpriteRenderer spriteRenderer = null!;
}
