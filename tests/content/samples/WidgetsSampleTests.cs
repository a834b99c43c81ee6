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

    [Fact]
    public void GreetingTagGrowsWithTheNameAndKeepsItsLeastSize()
    {
        new WidgetsSample().Launch();
        RunFrames();
        ContentSizeFitterPlus tag = Scenes.Roots.Select(root => root.GetInChildren<ContentSizeFitterPlus>())
            .Single(found => found is not null)!;
        RichLabel greeting = tag.SceneObject.GetInChildren<RichLabel>()!;
        Assert.Equal(tag.MinSize, tag.UIRect.Size);

        greeting.Text = "Hello, Bartholomew the builder!";
        RunFrames(2);
        float wide = tag.UIRect.Size.X;
        Assert.True(wide > tag.MinSize.X + 200, $"only {wide} wide");
        Near.Equal(greeting.PreferredSize(LayoutAxis.Horizontal) + 44, wide, 1f);

        greeting.Text = "Hi";
        RunFrames(2);
        Assert.Equal(tag.MinSize, tag.UIRect.Size);
    }
}
