/*
 * Holds two operands and sends their combination through the wires. Numbers arrive by HandleInput
 * or by the two value properties, and both ways pass through the same setters, which store the
 * number and then let TriggerLogic decide whether to fire. The result is not stored but computed
 * from the current fields at each firing, so an operand that has not been sent yet counts with
 * whatever its field holds.
 */
namespace Dravo.Core.Components;

/// <summary>Adds, subtracts, multiplies or divides two numbers.</summary>
public sealed class OperatorComponent : ComponentDefinition<OperatorComponent.Data>
{
    public static class In
    {
        public const int SetLeft = 0;
        public const int SetRight = 1;
        public const int Fire = 2;
    }

    public static class Out
    {
        public const int Result = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        [Persist]
        private Mode _mode;

        [Persist]
        private TriggerMode _triggerMode;

        [Persist]
        private float _input1Value;

        [Persist]
        private float _input2Value;

        public enum Mode
        {
            Add,
            Subtract,
            Multiply,
            Divide,
        }

        public enum TriggerMode
        {
            ForEveryInput,

            /// <summary>Acts as <see cref="OnlyManually"/>.</summary>
            ForEveryPair,
            OnlyManually,
        }

        public Mode Operation { get => _mode; set => _mode = value; }

        public TriggerMode TriggerRule { get => _triggerMode; set => _triggerMode = value; }

        public float Input1Value
        {
            get => _input1Value;
            set
            {
                // Stored before firing, so that the result includes it. With Add, both operands at
                // 0 and ForEveryInput, sending 2 to the left and then 3 to the right fires 2 and
                // then 5. An unchanged value fires again too.
                _input1Value = value;
                TriggerLogic();
            }
        }

        public float Input2Value
        {
            get => _input2Value;
            set
            {
                _input2Value = value;
                TriggerLogic();
            }
        }

        private float Result => _mode switch
        {
            Mode.Add => _input1Value + _input2Value,
            Mode.Subtract => _input1Value - _input2Value,
            Mode.Multiply => _input1Value * _input2Value,
            Mode.Divide => _input1Value / _input2Value,
            _ => 0f,
        };

        /// <summary>Fires the result if the record fires for every input.</summary>
        public void TriggerLogic()
        {
            if (_triggerMode == TriggerMode.ForEveryInput)
            {
                Fire(Out.Result, Result);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.SetLeft:
                    Input1Value = SlotValue.As<float>(input);
                    break;
                case In.SetRight:
                    Input2Value = SlotValue.As<float>(input);
                    break;
                case In.Fire:
                    // Fires under every trigger rule and ignores the value sent. Dividing by zero
                    // throws nothing here: 6 / 0 fires infinity and 0 / 0 fires NaN.
                    Fire(Out.Result, Result);
                    break;
            }

            return null;
        }
    }
}
