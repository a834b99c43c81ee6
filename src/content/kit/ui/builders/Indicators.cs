using Dravo.UI;

namespace Dravo.Content.Kit;

/// <summary>The skin's off-screen indicators.</summary>
public static class Indicators
{
    /// <summary>
    /// Arrows at the edge of the view that point at what is away: a dark disc with the target's picture, over the world and
    /// under the HUD, and an arrow round it that turns toward the target.
    /// </summary>
    public static OffScreenIndicatorCanvas Canvas => Shared.Once(() =>
    {
        UIRect canvas = Canvases.Overlay("indicators", sortOrder: -2);
        UIRect marker =
            canvas.AddImage(UISkin.Disc, 86f, 86f, Palette.Ink.WithAlpha(0.7f)).Named("marker").At(Dock.Center).UIRect;
        Image arrow = marker.AddIcon(Icons.ArrowUp, 40f).Named("arrow").At(Dock.Center);
        arrow.UIRect.Pivot = new Vector2(0.5f, -0.9f);
        Image picture = marker.AddIcon(null, 56f).At(Dock.Center);
        var indicators = new OffScreenIndicatorCanvas
        {
            canvas = canvas.SceneObject.Require<Canvas>(),
            edgeOffset = 90f,
            extraIndexForRotation = 0,
        };
        indicators.indicators.itemRes = marker.SceneObject.Add(new UIItem { images = [picture], extraReferences = [arrow] });
        return canvas.SceneObject.Add(indicators);
    });
}
