using Dravo.Core;

namespace Dravo;

/// <summary>Draws uniform random numbers.</summary>
public sealed class RandomComponent : ComponentDefinition<RandomComponent.Data>
{
    public static class In
    {
        /// <summary>Answers a new draw.</summary>
        public const int Get = 0;

        /// <summary>Fires a new draw.</summary>
        public const int Fire = 1;
    }

    public static class Out
    {
        public const int Value = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        public float minValue;
        public float maxValue = 1f;

        /// <summary>Fires a draw at the first physics step.</summary>
        public bool triggerAtStart;

        /// <summary>
        /// With any seed but 0 the record is a fixed pick: every draw is the same, and leaves the shared generator alone.
        /// </summary>
        public int seed;

        private float? _fixedPick;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (seed != 0)
            {
                _fixedPick = new Rng(seed).Range(minValue, maxValue);
            }

            if (triggerAtStart)
            {
                Player.FixedRoutineManager.DoAction((_, _) => Fire(Out.Value, Draw()));
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == In.Fire)
            {
                Fire(Out.Value, Draw());
            }

            return index == In.Get ? Draw() : null;
        }

        private float Draw() => _fixedPick ?? Rng.Shared.Range(minValue, maxValue);
    }
}
