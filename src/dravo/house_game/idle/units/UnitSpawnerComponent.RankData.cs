using Dravo.HyperCasualSetup;

namespace Dravo.IdleGame;

public sealed partial class UnitSpawnerComponent
{
    public partial class Data
    {
        [Serializable]
        public sealed class RankData
        {
            public bool hasInput;

            /// <summary>Fire output 256 + rank when the rank unlocks.</summary>
            public bool hasOutput;

            /// <summary>Replaces the unit's price for this rank, when it names a catalogue.</summary>
            public ItemCluster? costOverride;

            private RankState? _state;

            /// <summary>None until some record has asked for the rank's gate.</summary>
            public RankState? State => _state;

            public RankState EnsureInit() => _state ??= new RankState();

            /// <returns>True when the rank unlocked now.</returns>
            public bool TryUnlock(bool animation)
            {
                RankState state = EnsureInit();
                if (state.unlocked)
                {
                    return false;
                }

                state.unlocked = true;
                Action<bool>? callback = state.callback;
                state.callback = null;
                callback?.Invoke(animation);
                return true;
            }
        }

        /// <summary>The gate of a rank, which the units that wait for the rank hold on to.</summary>
        public sealed class RankState
        {
            /// <summary>Called once when the rank unlocks, with whether to animate.</summary>
            public Action<bool>? callback;

            public bool unlocked;
        }
    }
}
