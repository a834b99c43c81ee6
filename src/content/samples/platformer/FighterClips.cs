/*
 * Supplies a side-on fighter's animations: a clip array indexed by move id, and an animator graph
 * built from the same array. Clips joins three shared everyday clips to ten made here, each
 * described as joint angles and hip heights at beats between 0 and 1, which are shares of the
 * clip's length. Graph gives each of them a state, adds the lying clip as one more, and links the
 * states that must move on by themselves. Die and down share the Lying helper so that their poses
 * meet.
 */
using Dravo.Content.Game;
using Dravo.Content.Kit;
using static Dravo.Content.Game.PersonJoints;

namespace Dravo.Content.Samples;

/// <summary>
/// The moves of a person who fights side-on, and the graph that plays them beside the everyday clips. Ids are the indices of
/// <see cref="Clips"/>; hurt and die leave their states by themselves, so that the fighter is not stunned for good.
/// </summary>
internal static class FighterClips
{
    /// <summary>
    /// These numbers and the order of Clips have to change together. A clip inserted before
    /// DashClip, for instance, would take index 6, and Dash would then select it instead.
    /// </summary>
    public const int Idle = 0, Run = 1, Jump = 2, Slash = 3, Backhand = 4, Chop = 5, Dash = 6;
    public const int Shoot = 7, Throw = 8, Cast = 9, Hurt = 10, Die = 11, Climb = 12;

    /// <summary>By id.</summary>
    public static AnimationClip[] Clips => Shared.Once<AnimationClip[]>(() =>
    [
        PersonClips.Idle, PersonClips.Run, PersonClips.Jump, SlashClip, BackhandClip, ChopClip, DashClip,
        ShootClip, ThrowClip, CastClip, HurtClip, DieClip, ClimbClip,
    ]);

    public static AnimatorGraph Graph => Shared.Once(() =>
    {
        var graph = new GraphBuilder("fighter");
        foreach (AnimationClip clip in Clips)
        {
            graph.State(clip, PersonClips.Pace);
        }

        // The lying clip is not in Clips, so it has no id and is entered here through the end of
        // die. That link needs no fade, because die's last beat and the whole of down are the same
        // pose. Links go by clip name, so the names must stay distinct.
        return graph.States(DownClip)
            .AtEnd(HurtClip.Name, PersonClips.Idle.Name, fadeSeconds: 0.05f)
            .AtEnd(DieClip.Name, DownClip.Name, fadeSeconds: 0f)
            .Build();
    });

    /// <summary>A right-handed swing from the shoulder.</summary>
    private static AnimationClip SlashClip => Shared.Once(() => ClipBuilder.Once("slash", 0.4f)
        .Pitch(RightArm, (0f, 40), (0.35f, -165), (1f, -60))
        .Yaw(Torso, (0f, 20), (0.35f, -25), (1f, -10))
        .Pitch(LeftLeg, -20).Pitch(RightLeg, 15)
        .Build());

    /// <summary>
    /// Mirrors the slash on the other side: the left arm swings, the torso's yaw changes sign and
    /// the legs swap angles, which lets the two alternate in a combo.
    /// </summary>
    private static AnimationClip BackhandClip => Shared.Once(() => ClipBuilder.Once("backhand", 0.4f)
        .Pitch(LeftArm, (0f, 40), (0.35f, -160), (1f, -50))
        .Yaw(Torso, (0f, -20), (0.35f, 25), (1f, 10))
        .Pitch(LeftLeg, 15).Pitch(RightLeg, -20)
        .Build());

    /// <summary>Both arms high, then down hard.</summary>
    private static AnimationClip ChopClip => Shared.Once(() => ClipBuilder.Once("chop", 0.5f)
        .Pitch(LeftArm, (0f, -40), (0.3f, -175), (0.6f, -30), (1f, -40))
        .Pitch(RightArm, (0f, -40), (0.3f, -175), (0.6f, -30), (1f, -40))
        .Pitch(Torso, (0f, 0), (0.3f, -12), (0.6f, 25), (1f, 10))
        .MoveY(Hips, (0f, 0), (0.6f, -0.08f), (1f, -0.04f))
        .Build());

    /// <summary>
    /// The lean is reached at beat 0.2, or 0.08 s into the 0.4 s clip, and the rest only eases off
    /// by a few degrees, so the pose reads as held while the fighter moves.
    /// </summary>
    private static AnimationClip DashClip => Shared.Once(() => ClipBuilder.Once("dash", 0.4f)
        .Pitch(Torso, (0f, 0), (0.2f, 35), (1f, 30))
        .Pitch(LeftArm, (0f, 0), (0.2f, 70), (1f, 60))
        .Pitch(RightArm, (0f, 0), (0.2f, -120), (1f, -110))
        .Pitch(LeftLeg, (0f, 0), (0.2f, -40), (1f, -35))
        .Pitch(RightLeg, (0f, 0), (0.2f, 45), (1f, 40))
        .Build());

    /// <summary>Draws and looses, pointing ahead.</summary>
    private static AnimationClip ShootClip => Shared.Once(() => ClipBuilder.Once("shoot", 0.5f)
        .Pitch(LeftArm, (0f, 0), (0.4f, -90), (1f, -85))
        .Pitch(RightArm, (0f, 0), (0.4f, -80), (0.7f, -60), (1f, -70))
        .Yaw(Torso, (0f, 0), (0.4f, -30), (1f, -25))
        .Build());

    /// <summary>
    /// The arm winds back to 70 by 0.2 s, then whips to -150 by 0.3 s: 220 degrees in a tenth of a
    /// second, with the torso pitching along.
    /// </summary>
    private static AnimationClip ThrowClip => Shared.Once(() => ClipBuilder.Once("throw", 0.5f)
        .Pitch(RightArm, (0f, 50), (0.4f, 70), (0.6f, -150), (1f, -60))
        .Pitch(Torso, (0f, 0), (0.4f, -10), (0.6f, 20), (1f, 5))
        .Build());

    /// <summary>Raises both arms and spreads them.</summary>
    private static AnimationClip CastClip => Shared.Once(() => ClipBuilder.Once("cast", 0.6f)
        .Pitch(LeftArm, (0f, 0), (0.5f, -170), (1f, -150))
        .Pitch(RightArm, (0f, 0), (0.5f, -170), (1f, -150))
        .Roll(LeftArm, (0f, -10), (0.5f, -35), (1f, -30))
        .Roll(RightArm, (0f, 10), (0.5f, 35), (1f, 30))
        .Pitch(Head, (0f, -8), (0.5f, -30), (1f, -20))
        .Build());

    /// <summary>
    /// Each track ends on the value it began with, so the recoil, which peaks at about 0.1 s, is
    /// over before the graph fades to idle.
    /// </summary>
    private static AnimationClip HurtClip => Shared.Once(() => ClipBuilder.Once("hurt", 0.35f)
        .Pitch(Torso, (0f, 0), (0.3f, -28), (1f, 0))
        .Pitch(Head, (0f, -8), (0.3f, -35), (1f, -8))
        .Roll(LeftArm, (0f, -10), (0.3f, -60), (1f, -10))
        .Roll(RightArm, (0f, 10), (0.3f, 60), (1f, 10))
        .Build());

    /// <summary>Topples backward onto the ground.</summary>
    private static AnimationClip DieClip => Shared.Once(() => Lying(ClipBuilder.Once("die", 0.7f), (0f, 0f), (1f, 1f)).Build());

    /// <summary>
    /// A single beat of 1 holds the full lying pose for the whole loop, so the body stays down
    /// until another state is chosen.
    /// </summary>
    private static AnimationClip DownClip => Shared.Once(() => Lying(ClipBuilder.Loop("down", 1f), 1f).Build());

    /// <summary>Hangs by the hands, then pulls the knees up over the edge.</summary>
    private static AnimationClip ClimbClip => Shared.Once(() => ClipBuilder.Once("climb", 0.4f)
        .Pitch(LeftArm, (0f, -175), (1f, -20))
        .Pitch(RightArm, (0f, -175), (1f, -20))
        .Pitch(LeftLeg, (0f, 0), (0.6f, -90), (1f, 0))
        .Pitch(RightLeg, (0f, 0), (0.7f, -80), (1f, 0))
        .MoveY(Hips, (0f, 0.25f), (1f, 0))
        .Build());

    /// <summary>
    /// Scales one lying pose by each beat's value and keeps the beat's time: 0 is upright, 1 is
    /// flat. A value of 0.5 would give a hip pitch of -41 and a drop of 0.18. Change the pose here
    /// and both die and down follow; changing it in just one of them would make the body jump at
    /// the cut.
    /// </summary>
    private static ClipBuilder Lying(ClipBuilder clip, params Beat[] share) => clip
        .Pitch(Hips, [.. share.Select(key => key with { Value = -82f * key.Value })])
        .MoveY(Hips, [.. share.Select(key => key with { Value = -0.36f * key.Value })])
        .Roll(LeftArm, [.. share.Select(key => key with { Value = -50f * key.Value })])
        .Roll(RightArm, [.. share.Select(key => key with { Value = 50f * key.Value })]);
}
