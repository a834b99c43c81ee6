using Dravo.Content.Kit;
using static Dravo.Content.Game.PetJoints;

namespace Dravo.Content.Game;

/// <summary>How pets move. The cat and the dog differ only in how often they wag.</summary>
public static class PetClips
{
    private const float SitLean = 34f;

    /// <summary>Looks about, and sniffs the floor.</summary>
    public static AnimationClip Idle => Shared.Once(() => ClipBuilder.Loop("idle", 5f)
        .Pitch(Body, (0.58f, 0), (0.66f, 5), (0.84f, 5), (0.92f, 0))
        .Yaw(Head, (0f, 0), (0.1f, 32), (0.24f, 32), (0.36f, -28), (0.5f, -28), (0.6f, 0))
        .Pitch(Head, (0.58f, -12), (0.66f, 36), (0.72f, 27), (0.78f, 36), (0.84f, 27), (0.92f, -12))
        .Build());

    /// <summary>Sits up, and tilts its head.</summary>
    public static AnimationClip Sit => Shared.Once(() => ClipBuilder.Loop("sit", 4f)
        .MoveY(Body, -0.12f)
        .Pitch(Body, -SitLean)
        .Pitch(LeftForeleg, SitLean)
        .Pitch(RightForeleg, SitLean)
        .ScaleY(LeftForeleg, 1.12f)
        .ScaleY(RightForeleg, 1.12f)
        .Pitch(LeftHindLeg, -36)
        .Pitch(RightHindLeg, -36)
        .Roll(LeftHindLeg, -24)
        .Roll(RightHindLeg, 24)
        .Pitch(Head, 20, 16, 20, 16)
        .Roll(Head, (0f, 0), (0.15f, 14), (0.4f, 14), (0.55f, -10), (0.75f, -10), (0.9f, 0))
        .Build());

    /// <summary>A trot that suits about 1 unit a second.</summary>
    public static AnimationClip Walk => Shared.Once(() => ClipBuilder.Loop("walk", 0.46f)
        .MoveY(Body, -0.015f, 0.025f, -0.015f, 0.025f)
        .Roll(Body, -3, 3)
        .Pitch(Head, -4, -11, -4, -11)
        .Pitch(LeftForeleg, -36, 36)
        .Pitch(RightHindLeg, -36, 36)
        .Pitch(RightForeleg, 36, -36)
        .Pitch(LeftHindLeg, 36, -36)
        .Build());

    /// <summary>The three states, without transitions, under a layer that wags the tail.</summary>
    internal static AnimatorGraph Graph(string name, float wagSeconds, float wagDegrees) => new GraphBuilder(name)
        .States(Idle, Sit, Walk)
        .Layer("tail")
        .States(ClipBuilder.Loop("wag", wagSeconds).Roll(Tail, -wagDegrees, wagDegrees).Build())
        .Build();
}
