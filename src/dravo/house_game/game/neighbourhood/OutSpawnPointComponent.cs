/*
 * Spawns its prefab through the base class and shows or hides another, wired object by a level's
 * saved result. Start keeps the player and the component table, then queues DelayedStart, which
 * asks output 5 for the transform and sets its object's active state.
 */
using Dravo.Core;
using Dravo.Core.Components;
using Dravo.HyperCasualSetup;

namespace Dravo.Brackton;

/// <summary>Spawns an object and hides one once a given level is completed.</summary>
public sealed class OutSpawnPointComponent : ComponentDefinition<OutSpawnPointComponent.Data>
{
    /// <summary>Asked for the transform to hide.</summary>
    public const int HiddenOutput = 5;

    [Serializable]
    public sealed class Data : PrefabSpawnerComponent.Data
    {
        public LogicConnections? connections;

        public ALevelSet.ID levelID;

        private Dictionary<int, BaseComponent> _components = [];
        private BaseLevelPlayer? _baseLevelPlayer;

        public override LogicConnections? Connections { get => connections; set => connections = value; }

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _baseLevelPlayer = (BaseLevelPlayer)initData.player;
            _components = initData.components;
            _baseLevelPlayer.FixedRoutineManager.DoAction(DelayedStart);
        }

        /// <exception cref="InvalidOperationException">Output 5 answers no transform.</exception>
        public void DelayedStart(bool complete, object? data)
        {
            if (!complete || _baseLevelPlayer is null)
            {
                return;
            }

            // Asked before the saved result is looked up, so a missing wire throws even when the
            // level has no result yet.
            var hidden = FireOutput(HiddenOutput, _components) as Transform
                ?? throw new InvalidOperationException("Output 5 of a completed-level hider must answer a transform.");
            // Without a saved result the object keeps the state it has; a result that is not
            // completed switches it on.
            if (_baseLevelPlayer.Context.GameProgressValue.TryGetLevelResult(levelID, out LevelResult? result))
            {
                hidden.SceneObject.IsActive = !result.completed;
            }
        }
    }
}
