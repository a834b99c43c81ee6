namespace Dravo;

/// <summary>What a family of levels has in common: its teams, its default physics layer and its camera defaults.</summary>
public class GameSetup : DataAsset
{
    public const int MAX_NUMBER_OF_TEAMS = 32;

    public float PoiseRecoverRate = 0.17f;

    /// <summary>The physics layer of level colliders that name none.</summary>
    [Layer]
    public int defaultTriggerType;

    public Camera camera = new();

    [Persist]
    private TeamSetup? _teamSetup;

    /// <summary>The setup of levels that name none. In it every team is the enemy of every team, its own included.</summary>
    public static GameSetup DefaultSetup
    {
        get
        {
            Shared shared = World.Local<Shared>();
            return shared.Default.Exists() ? shared.Default : shared.Default = NewSetup(friendlyFireEnabled: true);
        }
    }

    public TeamSetup Teams => _teamSetup ?? throw new InvalidOperationException($"Call {nameof(EnsureSetup)} first.");

    public static GameSetup NewSetup(bool friendlyFireEnabled) => NewSetup<GameSetup>(friendlyFireEnabled);

    public static T NewSetup<T>(bool friendlyFireEnabled)
        where T : GameSetup, new()
    {
        T setup = Create<T>(typeof(T).Name);
        setup.EnsureSetup(friendlyFireEnabled);
        return setup;
    }

    /// <summary>Creates the team relations if they are missing, and otherwise leaves them alone.</summary>
    public virtual void EnsureSetup(bool friendlyFireEnabled)
    {
        _teamSetup ??= new TeamSetup();
        _teamSetup.EnsureSetup(friendlyFireEnabled);
    }

    [Serializable]
    public struct Camera()
    {
        /// <summary>The physics layer of the side-view camera's trigger body.</summary>
        [Layer]
        public int layer;

        public Side2DCameraData? default2D;
        public float fov = 60f;
        public float maxAspectRatio;
        public float minAspectRatio;
        public float aspectRatio = 1f;
    }

    [Serializable]
    public struct Team
    {
        public string name;

        public override readonly string ToString() => name;
    }

    /// <summary>The named teams, numbered 0 to 31, and which pairs of them are allies. Relations are mutual.</summary>
    [Serializable]
    public sealed class TeamSetup : AutoIndexedMap<Team>
    {
        /// <summary>For teams i and j with i at most j, bit j of word i is set when they are allies.</summary>
        public uint[] allyData = [];

        /// <summary>Unless relations exist, makes all teams enemies; without friendly fire each is its own ally.</summary>
        public void EnsureSetup(bool friendlyFireEnabled)
        {
            if (allyData is { Length: MAX_NUMBER_OF_TEAMS })
            {
                return;
            }

            allyData = new uint[MAX_NUMBER_OF_TEAMS];
            for (int team = 0; team < MAX_NUMBER_OF_TEAMS; team++)
            {
                SetRelation(team, team, enemy: friendlyFireEnabled);
            }
        }

        public void SetRelation(int t1, int t2, bool enemy)
        {
            (int index, uint mask) = GetMask(t1, t2);
            allyData[index] = enemy ? allyData[index] & ~mask : allyData[index] | mask;
        }

        public bool IsEnemy(int t1, int t2)
        {
            (int index, uint mask) = GetMask(t1, t2);
            return (allyData[index] & mask) == 0;
        }

        private static (int Index, uint Mask) GetMask(int t1, int t2) => (Math.Min(t1, t2), 1u << Math.Max(t1, t2));
    }

    private sealed class Shared
    {
        public GameSetup? Default { get; set; }
    }
}
