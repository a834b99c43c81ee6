using Dravo.Content.Samples;
using Dravo.UI;

namespace Dravo.Tests.Samples;

public sealed class WidgetsSampleTests : WorldTest
{
    [Fact]
    public void HudDrawsThroughTheMainCamera()
    {
        new WidgetsSample().Launch();
        RunFrames();

        CanvasCameraSetter setter = Scenes.Roots.Select(root => root.GetInChildren<CanvasCameraSetter>()).Single(found => found is not null)!;
        Assert.NotNull(Camera.Main);
        Assert.Same(Camera.Main, setter.canvas.Camera);
        Assert.Same(setter.canvas, setter.SceneObject.Get<Canvas>());
    }
}
