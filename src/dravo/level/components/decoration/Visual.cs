using Dravo.Core.Components;

namespace Dravo.Core;

/// <summary>
/// Something that a decoration can show: an <see cref="IVisual"/>, or an object that has an adapter. Anything else, and an empty
/// entry, shows as a magenta square so that the mistake is seen.
/// </summary>
[Serializable]
public struct Visual(EngineObject? reference)
{
    [Persist]
    private EngineObject? _reference = reference;

    /// <summary>The magenta square.</summary>
    public static Sprite NullVisual => World.Local<Missing>().Sprite;

    private readonly EngineObject? Reference => _reference.OrNull();

    private readonly IAdapter? Adapter => Reference is { } drawn ? VisualSet.Adapters.GetAdapter(drawn.GetType()) : null;

    public readonly IDecorationRenderer Visualize(VisualSet? set, DecorationComponent.Node node, bool final, Transform parent) =>
        (Reference, Adapter) switch
        {
            (IVisual visual, _) => visual.Visualize(node, final, parent),
            ({ } drawn, { } adapter) => adapter.Visualize(set, drawn, node, final, parent),
            _ => new Visual(NullVisual).Visualize(set, node, final: false, parent),
        };

    /// <summary>Brings a renderer up to date with its node. It is replaced if it cannot show this entry.</summary>
    public readonly void UpdateVisualization(
        VisualSet? set, ref IDecorationRenderer renderer, DecorationComponent.Node node, Transform parent)
    {
        switch (Reference, Adapter)
        {
            case (IVisual visual, _):
                visual.UpdateVisualization(renderer, node);
                break;
            case ({ } drawn, { } adapter):
                adapter.UpdateVisualization(set, ref renderer, drawn, node, parent);
                break;
            default:
                new Visual(NullVisual).UpdateVisualization(set, ref renderer, node, parent);
                break;
        }
    }

    public override readonly string ToString() => Reference?.Name ?? "null";

    private sealed class Missing
    {
        public Sprite Sprite { get; } = CreateNullSprite(size: 64);

        private static Sprite CreateNullSprite(int size)
        {
            var texture = new Texture(size, size);
            texture.EditPixels().Fill(Color.Magenta);
            return new Sprite(texture) { Name = " --  Error -- Missing", Pivot = Vector2.Zero };
        }
    }
}
