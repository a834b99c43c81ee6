namespace Dravo.Core.Components;

/// <summary>Fires output i once time i of its list has passed: in list order, and one output a physics step at most.</summary>
public sealed class TimerComponent : ComponentDefinition<TimerComponent.Data>
{
    public static class In
    {
        /// <summary>Starts from zero, also when the timer is running.</summary>
        public const int Start = 0;
        public const int Stop = 1;

        /// <summary>Replaces the list by the one time sent, without restarting.</summary>
        public const int SetTime = 2;
    }

    public static class Out
    {
        /// <summary>The output of the first time; that of time i is <c>Elapsed + i</c>.</summary>
        public const int Elapsed = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        public bool startOnAwake;

        [Persist]
        private float[] _times = [1.5f];

        private RoutineManager.Routine _routine;
        private int _index;

        /// <summary>Seconds, each counted from the timer's start.</summary>
        public float[] Times { get => _times; set => _times = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (startOnAwake)
            {
                Restart();
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            switch (index)
            {
                case In.Start:
                    Restart();
                    break;
                case In.Stop:
                    _routine.Stop();
                    break;
                case In.SetTime:
                    _times = [SlotValue.As<float>(input)];
                    break;
            }

            return null;
        }

        private void Restart()
        {
            _routine.Stop();
            _index = 0;
            _routine = Player.FixedRoutineManager.DoRoutine(Step);
        }

        private void Step(float elapsed, object? data)
        {
            if (_index >= _times.Length)
            {
                _routine.Stop();
            }
            else if (elapsed >= _times[_index])
            {
                int passed = _index++;

                // Stopped before firing, so that a wire back to the start input can keep the timer going.
                if (_index == _times.Length)
                {
                    _routine.Stop();
                }

                Fire(Out.Elapsed + passed);
            }
        }
    }
}
