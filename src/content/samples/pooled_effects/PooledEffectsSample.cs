/*
 * Lays out two rows: plinths with pooled effects at z = 2.5 and three animated figures at z =
 * -2.6. Build makes the stage, has AddPlinths set an EffectCycler over each plinth, then gives
 * each figure a captioned spot, an AnimatorAdapter and a performer that drives it. The performers
 * name animations by index, so they depend on the order of the clips in AddActor.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>Each kind of pooled effect on a plinth of its own, behind three figures that the animation helpers drive.</summary>
public sealed class PooledEffectsSample : Sample
{
    private const float PlinthSpacing = 2f;
    private const float PlinthHeight = 0.7f;

    public override string Name => "pooled-effects";

    protected override void Build()
    {
        SceneObject scenery = new Stage().Ground().LookAt(new Vector3(0f, 0.9f, 0f), distance: 14f, pitch: 26f).Scenery;
        AddPlinths(scenery);

        SceneObject queuer = AddSpot(scenery, "adapter", -3f);
        queuer.Add(new QueuedPerformer { player = AddActor(queuer, PersonLook.Worker), first = 0, second = 1 });

        SceneObject splitter = AddSpot(scenery, "splitter", 0f);
        splitter.Add(new SplitPerformer
        {
            player = AddActor(splitter, PersonLook.Carrier),
            splitter = new AnimationSpliter
            {
                animation = 0,
                divisions =
                    [new() { duration = 1.6f, aimationProgress = 0.5f }, new() { duration = 0.2f, aimationProgress = 1f }],
            },
        });

        SceneObject sequencer = AddSpot(scenery, "sequence", 3f);
        // Indexes 1 and 2 toss and leap, with weights of 3 to 1 in favour of the toss.
        sequencer.Add(new SequencePerformer
        {
            player = AddActor(sequencer, PersonLook.Townsperson(0)),
            sequence = new AnimationSequence
            {
                operationMode = AnimationSequence.OperationMode.WeightedLoop,
                animations = [new() { animation = 1, weight = 3f }, new() { animation = 2, weight = 1f }],
            },
        });
    }

    private static void AddPlinths(SceneObject scenery)
    {
        // One cache serves the references of all the plinths.
        ReusableCache cache = scenery.AddChild("effects").Add<ReusableCache>();
        AReusableItem[] effects = EffectTemplates.All();
        foreach ((int index, AReusableItem effect) in effects.Index())
        {
            // Centres the row on x = 0: seven effects give (0 - 3) * 2 = -6 for the first and 6
            // for the last. Dividing by 2f keeps the half when the count is even.
            var position = new Vector3((index - ((effects.Length - 1) / 2f)) * PlinthSpacing, 0f, 2.5f);
            SceneObject plinth = scenery.AddModel(Plinth(Palette.Brights[index], effect is ASoundEffect), position);
            plinth.AddText(effect.Name, new Vector3(0f, 0.3f, -0.9f), size: 0.36f);
            // The cycler moves its own object, so it sits on a child and leaves the plinth and
            // caption still. First spawns come 0.25 seconds apart, up to 1.5 for the seventh. Only
            // the trail sways, since it needs movement to draw a streak.
            plinth.AddChild("top", new Vector3(0f, PlinthHeight + 0.6f, 0f)).Add(new EffectCycler
            {
                effect = new ReusableReference(effect) { Cache = cache },
                delay = index * 0.25f,
                sway = effect is TrailEffect ? 0.5f : 0f,
            });
        }
    }

    private static Model Plinth(Color color, bool hasSpeaker)
    {
        Model plinth = new Model("plinth").Cylinder(color, 0.75f, PlinthHeight, bevel: 0.08f, sides: 16);
        // Heights count from PlinthHeight, so the speaker follows the plinth's top; z = -0.25 is a
        // face of the 0.5 deep box.
        return !hasSpeaker ? plinth : plinth
            .Box(Palette.Charcoal, 0.6f, 0.85f, 0.5f, bevel: 0.06f).At(0, PlinthHeight, 0)
            .Cone(Palette.Silver, 0.21f, 0.04f, topRadius: 0.08f).Turn(x: -90).At(0, PlinthHeight + 0.3f, -0.25f)
            .Cone(Palette.Silver, 0.1f, 0.03f, topRadius: 0.04f).Turn(x: -90).At(0, PlinthHeight + 0.66f, -0.25f);
    }

    private static SceneObject AddSpot(SceneObject scenery, string caption, float x)
    {
        SceneObject spot = scenery.AddChild(caption, new Vector3(x, 0f, -2.6f));
        spot.AddText(caption, new Vector3(0f, 0.2f, -1.1f), size: 0.32f);
        return spot;
    }

    /// <summary>A figure whose animations 0, 1 and 2 stoop, toss and leap, each once.</summary>
    private static AnimatorAdapter AddActor(SceneObject spot, PersonLook look)
    {
        AnimationClip[] clips = [PersonClips.Take, PersonClips.Drop, PersonClips.Jump];
        GraphBuilder graph = new GraphBuilder("actor").States(PersonClips.Idle).States(clips);
        foreach (AnimationClip clip in clips)
        {
            // Each clip fades back to idle at its end; idle is left out of the adapter's list, so
            // no index stands for it.
            graph.AtEnd(clip.Name, PersonClips.Idle.Name, fadeSeconds: 0.2f);
        }

        Animator animator = Person.AddTo(spot, look).Animator;
        animator.Graph = graph.Build();
        // Turns the figure alone, so the caption on the spot keeps its direction.
        animator.Transform.LocalRotation = Rotations.Euler(0f, 150f, 0f);
        return spot.Add(new AnimatorAdapter
        {
            animator = animator,
            animations = [.. clips.Select(clip => new AnimatorAdapter.AnimationDefinition { clip = clip })],
        });
    }
}
