namespace Dravo.Brackton;

/// <summary>A movable piece with an animal's animations: a walk while it moves and an idle while it rests.</summary>
public sealed class Pet : MovableItem
{
    private const float CrossFade = 0.25f;

    public AnimationModule animationModule = new();

    public AIState lastState = AIState.None;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (CurrentState == lastState)
        {
            return;
        }

        if (CurrentState == AIState.Waiting)
        {
            animationModule.IdleState.CrossFade(CrossFade);
        }
        else if (CurrentState == AIState.Moving)
        {
            animationModule.WalkState.CrossFade(CrossFade);
        }

        lastState = CurrentState;
    }

    /// <summary>The pet's animator and its two sets of states.</summary>
    [Serializable]
    public sealed class AnimationModule
    {
        public Animator? animator;
        public Anim walk = new();
        public Anim idle = new();

        public State WalkState => GetState(walk);

        public State IdleState => GetState(idle);

        public State GetState(Anim anim) => new(anim, animator);

        /// <summary>A set of states of which one, drawn at random, plays.</summary>
        [Serializable]
        public sealed class Anim
        {
            public int[] animations = [];
            public int layer;
            public int selectedIndex = -1;
        }

        /// <summary>A set ready to be played on its animator.</summary>
        public readonly struct State(Anim anim, Animator? animator)
        {
            public void Play() => Start(-1f, 0f);

            public void Play(float normalizedTime) => Start(normalizedTime, 0f);

            public void CrossFade(float transitionTime) => Start(-1f, transitionTime);

            /// <summary>Whether the layer plays something else than the state.</summary>
            public bool CheckAnimator(int stateHash, int layer) =>
                animator!.CurrentState(layer) is var current && current.PathHash != stateHash && current.NameHash != stateHash;

            // A negative time plays from where the state stands.
            private void Start(float normalizedTime, float transitionTime)
            {
                if (animator is null || anim.animations.Length == 0)
                {
                    return;
                }

                Rng.Shared.Seed(Clock.LocalNow.Millisecond);
                anim.selectedIndex = Rng.Shared.Range(0, anim.animations.Length);
                int state = anim.animations[anim.selectedIndex];
                if (!CheckAnimator(state, anim.layer))
                {
                    return;
                }

                float? from = normalizedTime < 0f ? null : normalizedTime;
                animator.FadeOverSeconds(state, transitionTime, anim.layer, from);
            }
        }
    }
}
