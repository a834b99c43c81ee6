/*
 * Builds a scene object with a sprite renderer for a decoration node and refreshes it later.
 * Visualize marks the object with a SpriteRendererAdapter, by which UpdateVisualization knows that
 * it can reuse it. Both write the settings through Apply, and both need the drawn object to be a
 * Sprite, since the cast throws otherwise.
 */
using Dravo.Core.Components;

namespace Dravo.Core;

/// <summary>Draws sprites as decorations.</summary>
public sealed class SpriteAdapter : DataAsset, IAdapter
{
    public IDecorationRenderer Visualize(
        VisualSet? set, EngineObject drawn, DecorationComponent.Node node, bool final, Transform parent)
    {
        Transform transform = node.transformInfo.CreateTransform(drawn.Name);
        transform.SetParent(parent, keepWorldPlacement: false);
        SpriteRenderer renderer = transform.SceneObject.Add<SpriteRenderer>();
        Apply(renderer, set, (Sprite)drawn, node);
        return transform.SceneObject.Add(new SpriteRendererAdapter { spriteRenderer = renderer });
    }

    public void UpdateVisualization(
        VisualSet? set, ref IDecorationRenderer renderer, EngineObject drawn, DecorationComponent.Node node, Transform parent)
    {
        if (renderer is SpriteRendererAdapter own && own.Exists())
        {
            // Placement is left alone here; DecorationComponent.Data.UpdateRenderer applies the
            // node's transform afterwards.
            Apply(own.spriteRenderer, set, (Sprite)drawn, node);
            return;
        }

        renderer.OrNull()?.Transform.SceneObject.DestroyNow();
        // The old object is gone by now, so the caller must keep what the ref hands back.
        renderer = Visualize(set, drawn, node, final: false, parent);
    }

    private static void Apply(SpriteRenderer renderer, VisualSet? set, Sprite sprite, DecorationComponent.Node node)
    {
        renderer.Sprite = sprite;
        // Without a set the current material stays.
        if (set is not null)
        {
            renderer.Material = set.GetMaterial(node.materialId);
        }

        renderer.Color = node.color;
        renderer.FlipX = node.flipX;
        renderer.FlipY = node.flipY;
        renderer.ReceivesShadows = node.receiveShadows;
    }
}
