/*
 * Plays the AI sample and watches it from outside: the gardener's animation state tells what it is
 * doing, and its position where. One test follows it until it has watered four times and chased at
 * least once; the other reads the board of findings after six seconds.
 */
using Dravo.Content.Samples;
using Dravo.IdleGame;

namespace Dravo.Tests.Samples;

public sealed class AISampleTests : WorldTest
{
    private static readonly int Water = Animator.Hash("water"), Chase = Animator.Hash("chase");

    [Fact]
    public void TheGardenerWatersEveryBedInTurnBreaksOffToChaseACatAndKeepsOffTheLawns()
    {
        new AISample().Launch();
        RunFrames();
        StateAI mind = Scenes.Find<StateAI>()!;
        RunUntil(() => Scenes.FindAll<NavMeshArea>().Count > 0);
        BoxCollider3D[] lawns = [.. Scenes.FindAll<NavMeshArea>().Select(lawn => lawn.SceneObject.Get<BoxCollider3D>()!)];
        // Takes each lawn as a rectangle along the axes and ignores height.
        bool OnALawn(Vector3 point) => lawns.Any(lawn =>
            MathF.Abs(point.X - lawn.Transform.Position.X) < lawn.Size.X / 2f
            && MathF.Abs(point.Z - lawn.Transform.Position.Z) < lawn.Size.Z / 2f);
        List<(int State, Vector3 At)> visits = [];
        int last = 0, onLawn = 0;

        RunUntil(() =>
        {
            onLawn += OnALawn(mind.Transform.Position) ? 1 : 0;
            int state = mind.animator.CurrentState().NameHash;
            // Notes a visit only as the state is entered, so that a long watering is one entry,
            // with the place where it began.
            if (state != last && (state == Water || state == Chase))
            {
                visits.Add((state, mind.Transform.Position));
            }

            last = state;
            return visits.Count(visit => visit.State == Water) >= 4 && visits.Exists(visit => visit.State == Chase);
        }, seconds: 120);

        Vector3[] watered = [.. visits.Where(visit => visit.State == Water).Select(visit => visit.At)];
        Vector3[] beds = [.. Scenes.Find<GardenChores>()!.bedSides.Select(side => side.Position)];
        // The beds are listed twice so that a second round is matched from the first bed again;
        // Zip stops at the shorter list.
        Assert.All(watered.Zip([.. beds, .. beds]), pair => Near.Equal(pair.Second, pair.First, 0.45f));
        Assert.Equal(0, onLawn);

        // The straight way from a side bed to the back one crosses a lawn, so that keeping off it takes a detour.
        Assert.Contains(Enumerable.Range(0, 20), step => OnALawn(Vector3.Lerp(beds[0], beds[2], step / 20f)));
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
