using Dravo.Core;
using Dravo.HyperCasualSetup;
using Dravo.IdleGame;

namespace Dravo.Brackton;

/// <summary>
/// A house as it stands in the neighbourhood: a unit bought with money, whose door opens the house's level once bought,
/// and which earns its saved income once finished.
/// </summary>
public sealed class OutCashPointComponent : ComponentDefinition<OutCashPointComponent.Data>
{
    /// <summary>A finished house fires this output at the first physics step.</summary>
    public const int c_outputOffset = 2048;

    // A house whose share of placed normal cargo reaches this counts as finished.
    private const float Finished = 0.99999f;

    [Serializable]
    public sealed class Data : UnitSpawnerComponent.Data
    {
        /// <summary>The house's level.</summary>
        public ALevelSet.ID levelID;

        private Dictionary<int, BaseComponent> _components = [];

        public new OutCashPointScript? Instance { get; private set; }

        public bool IsFinished { get; private set; }

        /// <exception cref="InvalidOperationException">The template has no house behaviour, or the level has a house
        /// already.</exception>
        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _components = initData.components;
            Instance = base.Instance?.SceneObject.Get<OutCashPointScript>()
                ?? throw new InvalidOperationException($"{UniqueId} must spawn a house.");
            Instance.LevelId = levelID;
            IsFinished = HouseProgress.GetProgress(Player.Context, levelID, CargoType.Normal) >= Finished;
            Manager.Get(Player).Register(this);
            Instance.Initialize(this);
            Player.FixedRoutineManager.DoAction(DelayedStart);
        }

        public void DelayedStart(bool completed, object? data)
        {
            if (completed && IsFinished)
            {
                FireOutput(c_outputOffset, _components);
            }
        }
    }

    /// <summary>The houses of a neighbourhood by their level id.</summary>
    public sealed class Manager
    {
        public const string c_key = "ocsp_m";

        public Dictionary<int, Data> Points { get; } = [];

        public static Manager Get(LevelPlayer player) => player.GetOrCreateExtra(c_key, static _ => new Manager());

        /// <exception cref="InvalidOperationException">The level has a house already.</exception>
        public void Register(Data data)
        {
            if (!Points.TryAdd(data.levelID.Value, data))
            {
                throw new InvalidOperationException($"The neighbourhood has two houses of level {data.levelID}.");
            }
        }
    }
}
