/*
 * Paints depth first: each object draws its own graphic, then its children in order, so later ones
 * land on top. Matrix and alpha are passed down as arguments, while the draw list holds the
 * current matrix and a stack of clips.
 */
namespace Dravo.Engine;

/// <summary>Walks a canvas's tree and has each graphic draw itself, with its groups' alpha and inside its clips.</summary>
internal static class CanvasPainter
{
    public static void Paint(Canvas canvas, DrawList list) =>
        Paint(canvas.Transform, Matrix4x4.Identity, canvas.ShownAlpha, list);

    private static void Paint(Transform node, in Matrix4x4 toCanvas, float alpha, DrawList list)
    {
        if (node.SceneObject.Get<CanvasGroup>() is { Enabled: true } group)
        {
            // Alphas multiply down the tree: 0.5 inside 0.5 shows at 0.25. At zero the whole
            // branch is skipped.
            alpha *= Maths.Clamp01(group.Alpha);
        }

        if (alpha <= 0f)
        {
            return;
        }

        list.Matrix = toCanvas;
        if (node.SceneObject.Get<Graphic>() is { Enabled: true } graphic)
        {
            graphic.Draw(list, graphic.Color with { A = graphic.Color.A * alpha });
        }

        if (node.SceneObject.Get<ClipArea>() is { Enabled: true } clip)
        {
            // Drawing may have changed the matrix, as a label's scaling does, so it is set again
            // for the clip rectangle.
            list.Matrix = toCanvas;
            list.PushClip(clip.Inset.Inside(clip.UIRect.Area));
            PaintChildren(node, toCanvas, alpha, list);
            list.PopClip();
        }
        else
        {
            PaintChildren(node, toCanvas, alpha, list);
        }
    }

    private static void PaintChildren(Transform node, in Matrix4x4 toCanvas, float alpha, DrawList list)
    {
        foreach (Transform child in node.Children)
        {
            if (Canvas.Includes(child))
            {
                Matrix4x4 toParent = Matrices.Compose(child.LocalPosition, child.LocalRotation, child.LocalScale);
                // The child's own transform applies first, then its parent's.
                Paint(child, toParent * toCanvas, alpha, list);
            }
        }
    }
}
