namespace Dravo.Core.Components;

/// <summary>Asks one record for a value and sends the answer to others.</summary>
public sealed class GetAndFireComponent : ComponentDefinition<GetAndFireComponent.Data>
{
    public static class In
    {
        public const int Trigger = 0;
    }

    public static class Out
    {
        /// <summary>The query that fetches the value.</summary>
        public const int Source = 0;
        public const int Value = 1;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        /// <summary>Triggers itself at the first physics step.</summary>
        public bool triggerAtStart;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (triggerAtStart)
            {
                Player.FixedRoutineManager.DoAction((_, _) => PullAndPush());
            }
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == In.Trigger)
            {
                PullAndPush();
            }

            return null;
        }

        private void PullAndPush() => Fire(Out.Value, Fire(Out.Source));
    }
}
