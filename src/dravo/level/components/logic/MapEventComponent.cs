namespace Dravo.Core.Components;

/// <summary>Fires once, at the second physics step, when the other records have done their start-time work.</summary>
public sealed class MapEventComponent : ComponentDefinition<MapEventComponent.Data>
{
    public static class Out
    {
        public const int Started = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        private const float PastFirstStep = 0.001f;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            if (Connections?.GetConnectionCount(Out.Started) > 0)
            {
                Player.FixedRoutineManager.DoAction((_, _) => Fire(Out.Started), Clock.FixedDeltaTime + PastFirstStep);
            }
        }
    }
}
