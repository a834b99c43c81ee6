using Dravo.Core;
using Dravo.HyperCasualSetup.UI;

namespace Dravo.Test;

/// <summary>Opens the level start menu, at once or after a delay, and fires its output when play is pressed there.</summary>
public sealed class StartMenuTestComponent : ComponentDefinition<StartMenuTestComponent.Data>
{
    public static class Out
    {
        public const int LevelStarted = 0;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public LogicConnections? connections;

        /// <summary>Seconds, on the physics-step clock, before the menu opens.</summary>
        public float subscribeDelay;

        private Dictionary<int, BaseComponent> _components = [];
        private LevelPlayer? _player;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public override void Start(InitArgs initData)
        {
            _player = initData.player;
            _components = initData.components;
            if (subscribeDelay == 0f)
            {
                Subscribe();
            }
            else
            {
                initData.player.FixedRoutineManager.DoWhenDone(Subscribe, subscribeDelay);
            }
        }

        public void Subscribe() => LevelStartMenu.OpenMenu(_player!, 0, OnLevelStart);

        private void OnLevelStart() => FireOutput(Out.LevelStarted, _components);
    }
}
