namespace Dravo.UI;

/// <summary>Flies sprites from one rectangle to another, on unscaled time.</summary>
public sealed partial class UIImageTransition : Behaviour
{
    private readonly Stack<Pointer> _parameterPool = new();
    private readonly ActionManager _actionManager = new();

    public static Bounds Lerp(Bounds b1, Bounds b2, float progress) =>
        new(Vector3.Lerp(b1.Center, b2.Center, progress), Vector3.Lerp(b1.Size, b2.Size, progress));

    /// <summary>Starts a flight. Its callback is called when it ends, also when it is stopped early.</summary>
    public ActionManager.Action TranslateImage(TransitionParameters parameters)
    {
        if (!_parameterPool.TryPop(out Pointer? pointer))
        {
            pointer = new Pointer();
            pointer.InitInstance(Transform);
        }

        pointer.Show(parameters);
        return _actionManager.DoTimedAction(
            parameters.time, (ref args) => pointer.MoveTo(args.progress), (_, _) => Finish(pointer));
    }

    protected override void OnFrame() => _actionManager.Update(Clock.UnscaledDeltaTime);

    private void Finish(Pointer pointer)
    {
        TransitionParameters finished = pointer.value;
        pointer.Reset();
        _parameterPool.Push(pointer);
        finished.onComplete?.Invoke(finished.data);
    }

    public struct TransitionParameters
    {
        public Bounds source;
        public Endpoint target;

        /// <summary>The space of the bounds, null for the world. The transition's own object should share it.</summary>
        public Transform? simulationParent;

        public Sprite sprite;

        /// <summary>Whether the sprite keeps its aspect instead of filling the bounds.</summary>
        public bool fitInFrame;

        public object? data;
        public Action<object?>? onComplete;

        /// <summary>Seconds.</summary>
        public float time;
    }

    /// <summary>One flight and the renderer that shows it.</summary>
    public sealed class Pointer
    {
        public TransitionParameters value;
        public SpriteRenderer instance = null!;

        public void InitInstance(Transform parent) =>
            instance = new SceneObject("-", parent) { IsActive = false }.Add<SpriteRenderer>();

        public void Reset()
        {
            value = default;
            instance.Sprite = null;
            instance.SceneObject.IsActive = false;
        }

        public void ApplyBounds(Bounds b)
        {
            Vector2 scale = b.Size.XY / value.sprite.Size;
            if (value.fitInFrame)
            {
                scale = new Vector2(MathF.Min(scale.X, scale.Y));
            }

            instance.Transform.LocalPosition = b.Center;
            instance.Transform.LocalScale = scale.ToXY(scale.X);
        }

        internal void Show(TransitionParameters parameters)
        {
            value = parameters;
            instance.Sprite = parameters.sprite;
            instance.SceneObject.IsActive = true;
            ApplyBounds(parameters.source);
        }

        internal void MoveTo(float progress) =>
            ApplyBounds(Lerp(value.source, value.target.GetBounds(value.simulationParent), progress));
    }
}
