namespace Dravo;

/// <summary>Helpers for the engine's clip player and animator.</summary>
public static class AnimationExtensions
{
    /// <summary>
    /// Plays a clip from its start on an action manager's clock instead of the frame's. The handle is already finished when
    /// the player has no such clip.
    /// </summary>
    public static ActionManager.Action PlayState(this ClipPlayer animation, string anim, ActionManager actionManager)
    {
        animation.Stop();
        return animation.CrossFadeState(anim, actionManager, 0f);
    }

    /// <summary>As <see cref="PlayState"/>, blending in from what plays over some seconds.</summary>
    public static ActionManager.Action CrossFadeState(
        this ClipPlayer animation, string anim, ActionManager actionManager, float fadeTime)
    {
        if (animation[anim] is not { } playback)
        {
            return default;
        }

        playback.Speed = 0f;
        animation.CrossFade(anim, fadeTime);
        return actionManager.DoTimedAction(playback.Length, AnimationUpdater.Scrub, null, playback);
    }

    /// <summary>The state that a layer is fading to, or else the one that it is in.</summary>
    public static StateStatus GetActiveStateInfo(this Animator animator, int layer)
    {
        StateStatus next = animator.NextState(layer);
        return next.NameHash != 0 ? next : animator.CurrentState(layer);
    }

    private static class AnimationUpdater
    {
        public static void Scrub(ref ActionManager.UpdateParams args)
        {
            if (args.data is ClipPlayback playback)
            {
                playback.Time = args.progress * playback.Length;
            }
        }
    }
}
