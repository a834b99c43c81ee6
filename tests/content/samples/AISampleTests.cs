using Dravo.Content.Samples;
using Dravo.IdleGame;

namespace Dravo.Tests.Samples;

public sealed class AISampleTests : WorldTest
{
    private static readonly int Water = Animator.Hash("water"), Chase = Animator.Hash("chase");

    [Fact]
    public void TheGardenerWatersEveryBedInTurnAndBreaksOffToChaseACat()
    {
        new AISample().Launch();
        RunFrames();
        StateAI mind = Scenes.Find<StateAI>()!;
        List<(int State, Vector3 At)> visits = [];
        int last = 0;

        RunUntil(() =>
        {
            int state = mind.animator.CurrentState().NameHash;
            if (state != last && (state == Water || state == Chase))
            {
                visits.Add((state, mind.Transform.Position));
            }

            last = state;
            return visits.Count(visit => visit.State == Water) >= 4 && visits.Exists(visit => visit.State == Chase);
        }, seconds: 120);

        Vector3[] watered = [.. visits.Where(visit => visit.State == Water).Select(visit => visit.At)];
        Vector3[] beds = [.. Scenes.Find<GardenChores>()!.bedSides.Select(side => side.Position)];
        Assert.All(watered.Zip([.. beds, .. beds]), pair => Near.Equal(pair.Second, pair.First, 0.45f));
    }

    [Fact]
    public void TheBoardShowsTheSixFindingsOfTheTriggerChecks()
    {
        new AISample().Launch();
        RunSeconds(6);

        string[] findings = Scenes.Find<FindingsBoard>()!.text.Text.Split('\n');
        Assert.Equal(6, findings.Length);
        Assert.Equal("destroy inside collider: False", findings[^1]);
    }
}
