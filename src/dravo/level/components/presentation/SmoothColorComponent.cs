namespace Dravo.Core.Components;

/// <summary>Blends toward the colours that it is sent, and fires the colour reached at every physics step on the way.</summary>
public sealed class SmoothColorComponent : ComponentDefinition<SmoothColorComponent.Data>
{
    public static class In
    {
        public const int BlendTo = 0;

        /// <summary>Takes the colour at once.</summary>
        public const int Set = 1;
    }

    public static class Out
    {
        public const int Color = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>Seconds for one blend; with 0 or less every colour is taken at once.</summary>
        public float smoothTime = 0.25f;
        public Color startColor = Color.White;

        /// <summary>Fires the colour at the first physics step.</summary>
        public bool fireOnAwake;

        private Color _currentColor;
        private Color _startColor;
        private Color _targetColor;
        private RoutineManager.Routine _swapAction;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _currentColor = startColor;
            if (fireOnAwake)
            {
                Player.FixedRoutineManager.DoAction((_, _) => Show(_currentColor));
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            _swapAction.Stop();
            Color color = SlotValue.As<Color>(input);
            if (index == In.Set || smoothTime <= 0f)
            {
                Show(color);
            }
            else
            {
                (_startColor, _targetColor) = (_currentColor, color);
                _swapAction = Player.FixedRoutineManager.DoRoutine(Blend, smoothTime);
            }

            return null;
        }

        private void Blend(float progress, object? data) => Show(Color.LerpUnclamped(_startColor, _targetColor, progress));

        private void Show(Color color)
        {
            _currentColor = color;
            Fire(Out.Color, color);
        }
    }
}
