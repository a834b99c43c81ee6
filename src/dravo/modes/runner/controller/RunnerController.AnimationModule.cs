namespace Dravo.Runner;

public sealed partial class RunnerController
{
    /// <summary>
    /// Plays the run and idle states on the ground and scrubs the jump state by the vertical speed in the air. States asked
    /// for before the animator is ready are played once it is.
    /// </summary>
    [Serializable]
    public sealed class AnimationModule
    {
        /// <summary>Seconds of a cross-fade between states.</summary>
        private const float FadeTime = 0.07f;

        /// <summary>Forward input above this plays the run state.</summary>
        private const float RunInput = 0.05f;

        public float minOnGrounTime = 0.07f;
        public OverridableAnimation runAnim;
        public OverridableAnimation idleAnim;
        public JumpModule jumpModule = new();

        /// <summary>May be absent, which turns the module off.</summary>
        public Animator? animator;

        private RunnerController? _controller;
        private ExposedList<StateInfo>? _currentStates;
        private bool _waitingToInitialize;
        private bool _onGround;

        public State RunState => GetState(runAnim);

        public State IdleState => GetState(idleAnim);

        private bool IsAnimatorReady => animator.Exists() && animator.IsReady;

        public void Init(RunnerController controller)
        {
            _controller = controller;
            _currentStates = new ExposedList<StateInfo>();
        }

        public State GetState(OverridableAnimation anim) => new(this, anim.CurrentAnimation);

        /// <summary>Cross-fades to a state unless the layer already plays it.</summary>
        public void Play(int state, int layer)
        {
            ref StateInfo stored = ref Stored(layer);
            if (stored.current == state)
            {
                return;
            }

            stored.current = state;
            if (IsAnimatorReady)
            {
                animator!.FadeOverSeconds(state, FadeTime, layer);
            }
            else
            {
                _waitingToInitialize = true;
            }
        }

        /// <summary>Plays a state from a point of it, even when the layer already plays it.</summary>
        public void PlayFrom(int state, float normalizedTime, int layer)
        {
            Stored(layer).current = state;
            if (IsAnimatorReady)
            {
                animator!.Play(state, layer, normalizedTime);
            }
            else
            {
                _waitingToInitialize = true;
            }
        }

        public void Update()
        {
            if (!animator.Exists() || _controller is null)
            {
                return;
            }

            bool grounded = _controller.OnGround;
            if (grounded || !jumpModule.enabled)
            {
                (MathF.Abs(_controller.input.MoveInput.Y) > RunInput ? RunState : IdleState).Play();
            }
            else
            {
                float t = jumpModule.Update(_onGround, _controller.Velocity.Y);
                PlayFrom(jumpModule.anim.CurrentAnimation, t, 0);
            }

            _onGround = grounded;
            if (_waitingToInitialize)
            {
                ApplyWaitingStates();
            }
        }

        private void ApplyWaitingStates()
        {
            _waitingToInitialize = false;
            for (int layer = 0; layer < _currentStates!.Count; layer++)
            {
                int state = _currentStates.array[layer].current;
                if (state == 0)
                {
                    continue;
                }

                if (IsAnimatorReady)
                {
                    animator!.FadeOverSeconds(state, FadeTime, layer);
                }
                else
                {
                    _waitingToInitialize = true;
                }
            }
        }

        private ref StateInfo Stored(int layer)
        {
            ExposedList<StateInfo> states = _currentStates ??= new ExposedList<StateInfo>();
            while (states.Count <= layer)
            {
                states.Add(default);
            }

            return ref states.array[layer];
        }

        /// <summary>A state that a level or a modifier may replace for a while.</summary>
        [Serializable]
        public struct OverridableAnimation
        {
            /// <summary>The hash of the state.</summary>
            public int animation;

            /// <summary>Played in its place while not 0.</summary>
            public int AnimationOverride { get; set; }

            public readonly int CurrentAnimation => AnimationOverride != 0 ? AnimationOverride : animation;

            public void ClearOverride() => AnimationOverride = 0;
        }

        /// <summary>Scrubs the jump state from take-off to a fall as fast as the take-off.</summary>
        [Serializable]
        public struct JumpModule()
        {
            public OverridableAnimation anim;

            /// <summary>The least take-off speed that the scrubbing counts from.</summary>
            public float minAcceptedJumpSpeed = 5f;
            public bool enabled = true;

            private float _jumpSpeed;

            /// <returns>The normalised time at which to show the jump state.</returns>
            public float Update(bool wasOnGround, float verticalSpeed)
            {
                if (wasOnGround)
                {
                    minAcceptedJumpSpeed = MathF.Max(minAcceptedJumpSpeed, 0.2f);
                    _jumpSpeed = MathF.Max(minAcceptedJumpSpeed, verticalSpeed);
                }

                return Maths.Clamp((verticalSpeed - _jumpSpeed) / (-2f * _jumpSpeed), 0f, 0.99f);
            }
        }

        /// <summary>A state of the runner's animator, ready to be played on layer 0.</summary>
        public readonly struct State(AnimationModule module, int animation)
        {
            public void Play() => module.Play(animation, 0);
        }

        private struct StateInfo
        {
            public int current;
        }
    }
}
