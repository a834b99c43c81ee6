using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.Game;

/// <summary>The least a level needs: it reports its start, and its end, to telemetry.</summary>
public sealed class GameComponent : ComponentDefinition<GameComponent.Data>
{
    [Serializable]
    public sealed class Data : BaseComponent
    {
        private readonly TelemetryModule _telemetryModule = new();
        private BaseLevelPlayer? _player;

        public BaseLevelPlayer? Player => _player;

        public override void Start(InitArgs initData)
        {
            _player = (BaseLevelPlayer)initData.player;
            _telemetryModule.TrackLevel(_player, autoFireEvents: true);
        }
    }
}
