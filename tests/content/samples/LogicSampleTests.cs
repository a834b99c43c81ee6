using Dravo.Content.Samples;

namespace Dravo.Tests.Content;

public sealed class LogicSampleTests : WorldTest
{
    public LogicSampleTests() => new LogicSample().Launch();

    [Fact]
    public void TheFairRunsByItself()
    {
        foreach (string text in new[] { "Ready", "Steady", "All aboard!", "Go!" })
        {
            RunUntil(() => Shows(text), seconds: 1);
        }

        RunUntil(() => Scenes.FindAll<ParticleEffect>().Exists(effect => effect.Name == "cash" && effect.IsActive), seconds: 1);
        RunUntil(() => Shows("Ready"), seconds: 1);
        RunSeconds(10);
    }

    [Fact]
    public void TheThirdClickLendsTheViewToTheCartForAWhile()
    {
        Transform view = Assert.Single(Scenes.FindAll<Camera>()).Transform;
        Vector3 overview = view.Position;
        for (int click = 0; click < 3; click++)
        {
            RunFrames(5);
            Near.Equal(overview, view.Position);
            Input.Feed.PointerDown(Screen.Size / 2);
            RunFrames(5);
            Input.Feed.PointerUp();
        }

        RunSeconds(2);
        Near.Equal(-11f, view.Position.Z);
        RunSeconds(6);
        Near.Equal(overview, view.Position);
    }

    private static bool Shows(string text) => Scenes.FindAll<WorldText>().Exists(label => label.Text == text);
}
