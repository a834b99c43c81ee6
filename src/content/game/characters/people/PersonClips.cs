using Dravo.Content.Kit;
using static Dravo.Content.Game.PersonJoints;

namespace Dravo.Content.Game;

/// <summary>How people move. Each clip's name is also the name of its state in <see cref="Graph"/>.</summary>
public static class PersonClips
{
    /// <summary>The float parameter that scales the walks and the run. At 1 a walk suits about 3 units a second.</summary>
    public const string Pace = "pace";

    // The arms' angles round a load, and at rest.
    private const float HoldPitch = -96f;
    private const float HoldSpread = 15f;
    private const float HangSpread = 10f;

    private static readonly int s_walk = Animator.Hash("walk");
    private static readonly int s_run = Animator.Hash("run");
    private static readonly int s_carryWalk = Animator.Hash("carry-walk");

    /// <summary>
    /// Units a second that a moving clip covers at a <see cref="Pace"/> of 1, and 0 for one that stands: dividing a speed by it
    /// gives the pace at which the feet keep up with the ground.
    /// </summary>
    public static float GroundSpeed(int state) =>
        state == s_walk ? 2.6f : state == s_run ? 4.2f : state == s_carryWalk ? 2.4f : 0f;

    /// <summary>Every clip as a state, without transitions, under a layer that blinks.</summary>
    public static AnimatorGraph Graph => Shared.Once(() => new GraphBuilder("person")
        .States(Idle, CarryIdle, Take, Drop, Jump)
        .State(Walk, Pace)
        .State(CarryWalk, Pace)
        .State(Run, Pace)
        .Layer("face")
        .States(Blink)
        .Build());

    /// <summary>Breathes, and glances to either side.</summary>
    public static AnimationClip Idle => Shared.Once(() => ClipBuilder.Loop("idle", 4.8f)
        .MoveY(Torso, 0, -0.02f, 0, -0.02f, 0, -0.02f)
        .Pitch(Torso, -1, 2, -1, 2, -1, 2)
        .Yaw(Torso, 0, 0, 6, 0, -6)
        .Pitch(Head, -8, -5, -8, -5, -8, -5)
        .Yaw(Head, (0f, 0), (0.25f, 0), (0.33f, 24), (0.5f, 24), (0.6f, -20), (0.8f, -20), (0.88f, 0))
        .Spread(HangSpread, 14, HangSpread, 14, HangSpread, 14)
        .Build());

    public static AnimationClip Walk => Shared.Once(() => Stride("walk", 0.52f, swing: 42f, bounce: 0.07f)
        .Pitch(Torso, 7)
        .Yaw(Torso, -9, 9)
        .Pitch(Head, -10, -14, -10, -14)
        .Yaw(Head, 6, -6)
        .Pitch(LeftArm, 48, -48)
        .Pitch(RightArm, -48, 48)
        .Spread(16)
        .Build());

    public static AnimationClip Run => Shared.Once(() => Stride("run", 0.42f, swing: 62f, bounce: 0.12f)
        .Pitch(Torso, 16)
        .Yaw(Torso, -14, 14)
        .Pitch(Head, -16, -20, -16, -20)
        .Yaw(Head, 11, -11)
        .Pitch(LeftArm, 60, -85)
        .Pitch(RightArm, -85, 60)
        .Spread(20)
        .Build());

    public static AnimationClip CarryIdle => Shared.Once(() => ClipBuilder.Loop("carry-idle", 1.3f)
        .MoveY(Torso, 0, -0.025f)
        .MoveY(Load, 0, -0.035f)
        .Pitch(Torso, -6, -4)
        .Pitch(Head, -6, -9)
        .Swing(HoldPitch)
        .Spread(HoldSpread)
        .Build());

    /// <summary>A waddle, with the load bouncing a moment behind the body.</summary>
    public static AnimationClip CarryWalk => Shared.Once(() => Stride("carry-walk", 0.5f, swing: 36f, bounce: 0.05f)
        .Pitch(Torso, -5)
        .Roll(Torso, -4, 4)
        .Pitch(Head, -5, -9, -5, -9)
        .Roll(Head, 3, -3)
        .MoveY(Load, (0.06f, -0.03f), (0.31f, 0.05f), (0.56f, -0.03f), (0.81f, 0.05f))
        .Roll(Load, -4, 4)
        .Swing(HoldPitch)
        .Spread(HoldSpread)
        .Build());

    /// <summary>Stoops and lifts. Exactly halfway the hands are at the floor, which is when the box is handed over.</summary>
    public static AnimationClip Take => Shared.Once(() => ClipBuilder.Once("take", 0.6f)
        .MoveY(Hips, (0f, 0), (0.5f, -0.06f), (0.82f, 0.04f), (1f, 0))
        .MoveZ(Hips, 0, -0.14f, 0)
        .Pitch(LeftLeg, 0, -28, 0)
        .Pitch(RightLeg, 0, 22, 0)
        .Pitch(Torso, (0f, 0), (0.12f, -5), (0.5f, 42), (0.82f, -13), (1f, -6))
        .Pitch(Head, (0f, -8), (0.5f, -32), (0.82f, -8), (1f, -6))
        .Swing((0f, 0), (0.5f, -78), (0.82f, -80), (1f, HoldPitch))
        .Spread((0f, HangSpread), (0.3f, 34), (0.5f, HoldSpread))
        .MoveY(Load, (0.5f, -0.5f), (0.82f, 0.14f), (1f, 0))
        .MoveZ(Load, (0.5f, 0.06f), (1f, 0))
        .Build());

    /// <summary>Crouches, and tosses the load with a hop. The load leaves the hands after 0.2 seconds.</summary>
    public static AnimationClip Drop => Shared.Once(() => ClipBuilder.Once("drop", 0.7f)
        .MoveY(Hips, (0f, 0), (0.15f, -0.04f), (0.45f, 0.22f), (0.72f, -0.03f), (1f, 0))
        .Pitch(LeftLeg, (0f, 0), (0.15f, -20), (0.45f, 28), (0.72f, -14), (1f, 0))
        .Pitch(RightLeg, (0f, 0), (0.15f, 20), (0.45f, 10), (0.72f, 14), (1f, 0))
        .Pitch(Torso, (0f, -6), (0.15f, 14), (0.42f, -12), (0.75f, 7), (1f, -1))
        .Pitch(Head, (0f, -6), (0.15f, -14), (0.45f, -16), (1f, -8))
        .Swing((0f, HoldPitch), (0.15f, -62), (0.38f, -150), (0.55f, -140), (1f, 0))
        .Spread((0f, HoldSpread), (0.2f, HoldSpread), (0.45f, 38), (1f, HangSpread))
        .MoveY(Load, (0f, 0), (0.15f, -0.14f), (0.36f, 0.55f), (1f, 0))
        .MoveZ(Load, (0.15f, 0), (0.36f, 0.12f), (1f, 0))
        .Build());

    /// <summary>Leaps into a pose and holds it; the flight itself is left to whoever moves the root.</summary>
    public static AnimationClip Jump => Shared.Once(() => ClipBuilder.Once("jump", 0.35f)
        .Pitch(LeftLeg, 0, -62, -50)
        .Pitch(RightLeg, 0, 48, 36)
        .Pitch(Torso, 10, -8, -3)
        .Pitch(Head, -8, -14, -10)
        .Spread(20, 125, 105)
        .Build());

    private static AnimationClip Blink =>
        ClipBuilder.Loop("blink", 3.3f).ScaleY(Eyes, (0.94f, 1), (0.97f, 0.1f), (1f, 1)).Build();

    /// <summary>The legs and hips of two steps, beginning with the left foot forward.</summary>
    private static ClipBuilder Stride(string name, float seconds, float swing, float bounce) => ClipBuilder.Loop(name, seconds)
        .Pitch(LeftLeg, -swing, swing)
        .Pitch(RightLeg, swing, -swing)
        .MoveY(LeftLeg, 0, -0.02f, 0, 0.09f)
        .MoveY(RightLeg, 0, 0.09f, 0, -0.02f)
        .MoveY(Hips, -0.02f, bounce, -0.02f, bounce);

    /// <summary>Both arms together; negative is forward.</summary>
    private static ClipBuilder Swing(this ClipBuilder clip, params Beat[] keys) =>
        clip.Pitch(LeftArm, keys).Pitch(RightArm, keys);

    /// <summary>Both arms away from the body.</summary>
    private static ClipBuilder Spread(this ClipBuilder clip, params Beat[] keys) =>
        clip.Roll(RightArm, keys).Roll(LeftArm, [.. keys.Select(key => key with { Value = -key.Value })]);
}
