/*
 * Keeps one float per record and lets wires change, read or send it. The inputs that change the
 * number go through the Value setter, which stores it and then fires it unless TriggerManually is
 * set. The Fire input and the start action skip that test and send whatever is stored when they
 * run. LayerComponent and LayerMaskComponent use these same records, so a change to Data reaches
 * them too.
 */
namespace Dravo.Core.Components;

/// <summary>Holds a number and announces its changes.</summary>
public sealed class NumberComponent : ComponentDefinition<NumberComponent.Data>
{
    public static class In
    {
        public const int Set = 10;
        public const int Add = 11;
        public const int Subtract = 12;
        public const int Fire = 13;
        public const int Increment = 14;
        public const int Decrement = 15;
        public const int Get = 20;
    }

    public static class Out
    {
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        public Mode triggerOnAwake;

        [Persist]
        private float _value;

        [Flags]
        public enum Mode
        {
            None = 0,

            /// <summary>Fires at the first physics step.</summary>
            TriggerOnAwake = 1,

            /// <summary>Changes are not announced: only <see cref="In.Fire"/> fires.</summary>
            TriggerManually = 2,
        }

        public float Value
        {
            get => _value;
            set
            {
                // Stored before firing, so a target that asks back through In.Get during the fire
                // reads the new number. Setting an equal number fires again.
                _value = value;
                if (!HasMode(Mode.TriggerManually))
                {
                    FireValue();
                }
            }
        }

        /// <summary>Whether any of the given flags is set.</summary>
        public bool HasMode(Mode mode) => (triggerOnAwake & mode) != 0;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (HasMode(Mode.TriggerOnAwake))
            {
                // Only the parent is sure to have started by now, so the fire waits in a
                // zero-length action until the wired targets are ready.
                Player.FixedActionManager.DoTimedAction(0f, null, (_, _) => FireValue());
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Set:
                    Value = SlotValue.As<float>(input);
                    break;
                case In.Add:
                    // One read and one write: with 5 stored, an input of 2 stores 7 and fires once
                    // at most.
                    Value += SlotValue.As<float>(input);
                    break;
                case In.Subtract:
                    Value -= SlotValue.As<float>(input);
                    break;
                case In.Fire:
                    FireValue();
                    break;
                case In.Increment:
                    Value++;
                    break;
                case In.Decrement:
                    Value--;
                    break;
                case In.Get:
                    return _value;
            }

            return null;
        }

        private void FireValue() => Fire(Out.Value, _value);
    }
}
