/*
 * Turns numbers sent to a logic record into a signal on its true or false output. Start loads the
 * reference and the assumed result, so it has to run before inputs arrive. A compare input tests
 * its number and stores the result; the trigger mode then decides whether that fires at once or
 * waits for a fire input.
 */
namespace Dravo.Core.Components;

/// <summary>Compares numbers with a reference value, exactly, and fires one of two outputs.</summary>
public sealed class ComparatorComponent : ComponentDefinition<ComparatorComponent.Data>
{
    public static class In
    {
        public const int SetReference = 0;
        public const int Compare = 1;

        /// <summary>Fires the last result.</summary>
        public const int Fire = 2;
    }

    public static class Out
    {
        public const int True = 0;
        public const int False = 1;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>The reference value, until another is sent.</summary>
        public float value;
        public ComparisonMode comparisonMode;
        public TriggerMode triggerMode;

        /// <summary>The result that is assumed before the first comparison.</summary>
        public bool startValue;

        /// <summary>
        /// Inputs overwrite this copy, while the authored value stays as it was for the next Start.
        /// </summary>
        private float _value;
        private bool _lastValue;

        /// <summary>How the number sent must relate to the reference value.</summary>
        public enum ComparisonMode
        {
            GraterThan,
            GraterEqual,
            Equal,
            NotEqual,
            LessEqual,
            LessThan,
        }

        public enum TriggerMode
        {
            OnEveryInput,
            OnComparisonResultChanged,
            Manual,
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _value = value;
            _lastValue = startValue;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.SetReference:
                    // Nothing is compared again here: the stored result still reflects the old
                    // reference until the next number arrives.
                    _value = SlotValue.As<float>(input);
                    break;
                case In.Compare:
                    TakeResult(Holds(SlotValue.As<float>(input)));
                    break;
                case In.Fire:
                    // Ignores the trigger mode, and before any comparison sends the start value.
                    FireResult();
                    break;
            }

            return null;
        }

        /// <summary>
        /// If either side is NaN, only NotEqual holds.
        /// </summary>
        private bool Holds(float number) => comparisonMode switch
        {
            ComparisonMode.GraterThan => number > _value,
            ComparisonMode.GraterEqual => number >= _value,
            ComparisonMode.Equal => number == _value,
            ComparisonMode.NotEqual => number != _value,
            ComparisonMode.LessEqual => number <= _value,
            ComparisonMode.LessThan => number < _value,
            _ => false,
        };

        private void TakeResult(bool result)
        {
            // Must be worked out before the store below, or no change would ever show. With
            // GraterThan, reference 5, startValue false and OnComparisonResultChanged, sending 3,
            // 7, 8, 4 fires nothing, True, nothing, False.
            bool changed = result != _lastValue;
            _lastValue = result;
            if (triggerMode == TriggerMode.OnEveryInput || (triggerMode == TriggerMode.OnComparisonResultChanged && changed))
            {
                FireResult();
            }
        }

        private void FireResult() => Fire(_lastValue ? Out.True : Out.False);
    }
}
