namespace Dravo.Core.Components;

/// <summary>Holds a vector and, if asked to, announces its changes.</summary>
public sealed class Vector3Component : ComponentDefinition<Vector3Component.Data>
{
    public static class In
    {
        /// <summary>Answers the vector, as does every input that is not listed here.</summary>
        public const int Get = 0;
        public const int Set = 10;
        public const int Add = 11;
        public const int Subtract = 12;
        public const int Fire = 13;
    }

    public static class Out
    {
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>Fires inside <see cref="Start"/>, so the targets need lower keys than this record.</summary>
        public bool triggerOnAwake;

        /// <summary>Fires after every change.</summary>
        public bool autoTrigger;

        [Persist]
        private Vector3 _value;

        public Vector3 Value
        {
            get => _value;
            set
            {
                _value = value;
                if (autoTrigger)
                {
                    Fire(Out.Value, _value);
                }
            }
        }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (triggerOnAwake)
            {
                Fire(Out.Value, _value);
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Set:
                    Value = SlotValue.As<Vector3>(input);
                    break;
                case In.Add:
                    Value += SlotValue.As<Vector3>(input);
                    break;
                case In.Subtract:
                    Value -= SlotValue.As<Vector3>(input);
                    break;
                case In.Fire:
                    Fire(Out.Value, _value);
                    break;
                default:
                    return _value;
            }

            return null;
        }
    }
}
