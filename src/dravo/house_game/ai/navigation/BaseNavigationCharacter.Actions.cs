namespace Dravo.IdleGame;

public partial class BaseNavigationCharacter
{
    /// <summary>Walks to a point, given in the frame of a transform or in the world, and ends on arrival.</summary>
    public sealed class MoveAction : IAction
    {
        public Vector3 target;
        public Transform? parent;

        public void Init(Vector3 target, Transform? parent)
        {
            this.target = target;
            this.parent = parent;
        }

        public void Activated(BaseNavigationCharacter character) =>
            character.moveModule.Navigate(parent.Exists() ? parent.TransformPoint(target) : target);

        public bool Update(BaseNavigationCharacter character) => character.moveModule.IsNavigating;
    }

    /// <summary>Calls back once, when its turn comes.</summary>
    public sealed class CallAction : IAction
    {
        private Action<BaseNavigationCharacter>? _action;

        /// <param name="action">Pass a cached delegate, so that queuing allocates nothing.</param>
        public void Init(Action<BaseNavigationCharacter>? action) => _action = action;

        public void Activated(BaseNavigationCharacter character)
        {
            Action<BaseNavigationCharacter>? action = _action;
            _action = null;
            action?.Invoke(character);
        }

        public bool Update(BaseNavigationCharacter character) => false;
    }

    /// <summary>Plays an animator state from its start and waits for it to end, with the idle and walk states held off.</summary>
    public sealed class PlayAnimation : IAction
    {
        public int animationState;
        public int layer;
        private float _endTime;

        public void Init(int animationState, int layer)
        {
            this.animationState = animationState;
            this.layer = layer;
        }

        public void Activated(BaseNavigationCharacter character)
        {
            character.animationModule.Play(animationState, layer, 0f, out float duration);
            _endTime = character.Time + duration;
        }

        public bool Update(BaseNavigationCharacter character) => _endTime > character.Time;
    }

    /// <summary>Turns on the spot until it faces a direction, given in the frame of a transform or in the world.</summary>
    public sealed class SetDirection : IAction
    {
        // The cosine of about 5.7 degrees.
        private const float Facing = 0.995f;

        public Transform? parent;

        /// <summary>Of length 1.</summary>
        public Vector3 direction;

        public void Init(Vector3 direction, Transform? parent)
        {
            this.direction = direction;
            this.parent = parent;
        }

        public void Activated(BaseNavigationCharacter character)
        {
        }

        public bool Update(BaseNavigationCharacter character)
        {
            Vector3 wanted = parent.Exists() ? parent.TransformDirection(direction) : direction;
            Vector3 forward = character.Transform.Forward;
            if ((wanted.X * forward.X) + (wanted.Z * forward.Z) > Facing)
            {
                character.moveModule.Input = Vector2.Zero;
                return false;
            }

            character.moveModule.Turn(new Vector3(wanted.X, 0f, wanted.Z));
            return true;
        }
    }
}
