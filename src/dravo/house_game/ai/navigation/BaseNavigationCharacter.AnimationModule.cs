namespace Dravo.IdleGame;

public partial class BaseNavigationCharacter
{
    /// <summary>
    /// Plays the idle or the walk state by the character's speed, unless a state that something else played is still running.
    /// </summary>
    [Serializable]
    public sealed class AnimationModule
    {
        private const float FadeSeconds = 0.07f;

        // Slower than this, in units a second squared, counts as standing.
        private const float StandingSpeedSquared = 0.0001f;

        /// <summary>None shows no animation at all.</summary>
        public Animator? animator;

        public OverridableAnimation idleAnimation;
        public OverridableAnimation walkAnimation;

        /// <summary>The float parameter that follows the speed; 0 for none.</summary>
        public int walkAnimationSpeed;

        /// <summary>The parameter's value for each unit a second.</summary>
        public float walkSpeedRate = 1f;

        // Game time; infinity holds the automatic states off until they are enabled again.
        private float _autoAnimationDisabledTill;

        public bool AutoAnimationEnabled
        {
            get => _autoAnimationDisabledTill < Clock.Time;
            set => _autoAnimationDisabledTill = value ? 0f : float.PositiveInfinity;
        }

        public void Init() => _autoAnimationDisabledTill = 0f;

        public void Update(BaseNavigationCharacter character)
        {
            if (!animator.Exists() || _autoAnimationDisabledTill >= Clock.Time)
            {
                return;
            }

            Vector3 velocity = character.moveModule.CurrentVelocity;
            if (velocity.LengthSquared() > StandingSpeedSquared)
            {
                PlayDirect(walkAnimation.CurrentAnimation, 0);
                if (walkAnimationSpeed != 0)
                {
                    animator.SetFloat(walkAnimationSpeed, walkSpeedRate * velocity.Length());
                }
            }
            else
            {
                PlayDirect(idleAnimation.CurrentAnimation, 0);
            }
        }

        /// <summary>Blends into a state unless the first layer already plays it or is blending into it.</summary>
        public void PlayDirect(int state, int layer)
        {
            if (animator.Exists() && state != animator.GetActiveStateInfo(0).NameHash)
            {
                animator.FadeOverSeconds(state, FadeSeconds, layer);
            }
        }

        /// <summary>
        /// As <see cref="PlayDirect"/>, and holds the automatic states off for as long as the state left lasted.
        /// </summary>
        public void Play(int state, int layer)
        {
            if (!animator.Exists())
            {
                return;
            }

            StateStatus active = animator.GetActiveStateInfo(0);
            if (state != active.NameHash)
            {
                animator.FadeOverSeconds(state, FadeSeconds, layer);
                _autoAnimationDisabledTill = Clock.Time + active.Length;
            }
        }

        /// <summary>Plays a state from a normalised time and holds the automatic states off until it has played out.</summary>
        /// <param name="duration">Seconds left of the state; 0 without an animator.</param>
        public void Play(int state, int layer, float normalizedTime, out float duration)
        {
            if (!animator.Exists())
            {
                duration = 0f;
                return;
            }

            animator.Play(state, layer, normalizedTime);
            animator.Advance(0f);
            duration = (1f - normalizedTime) * animator.GetActiveStateInfo(layer).Length;
            UpdateDisableDuration(duration);
        }

        /// <summary>Holds the automatic states off for some seconds from now, unless they are off until enabled.</summary>
        public void UpdateDisableDuration(float duration)
        {
            if (!float.IsPositiveInfinity(_autoAnimationDisabledTill))
            {
                _autoAnimationDisabledTill = Clock.Time + duration;
            }
        }

        /// <summary>Lets the automatic states play again at once.</summary>
        public void CustomAnimationFinished() => _autoAnimationDisabledTill = 0f;

        public State GetState(int animation) => new(this, animation);
    }

    /// <summary>An authored state that something may stand in for, as a carrying walk stands in for the walk.</summary>
    [Serializable]
    public struct OverridableAnimation
    {
        /// <summary>The state's name hash.</summary>
        public int animation;

        /// <summary>The state's name hash.</summary>
        public OverridableAnimation(int animation) => this.animation = animation;

        /// <summary>A state's name hash that is played instead; 0 for none.</summary>
        public int AnimationOverride { get; set; }

        public readonly int CurrentAnimation => AnimationOverride != 0 ? AnimationOverride : animation;

        public void ClearOverride() => AnimationOverride = 0;
    }

    /// <summary>A state of a character's animator, ready to be played on the first layer.</summary>
    public readonly struct State(AnimationModule module, int animation)
    {
        private readonly AnimationModule _module = module;
        private readonly int _animation = animation;

        public void Play() => _module.Play(_animation, 0);
    }
}
