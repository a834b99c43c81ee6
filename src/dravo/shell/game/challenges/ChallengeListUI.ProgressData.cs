namespace Dravo.HyperCasualSetup.UI;

public partial class ChallengeListUI
{
    /// <summary>How often each challenge was played in its current window. The field names are part of the save file.</summary>
    [Serializable]
    public sealed class ProgressData
    {
        /// <summary>By the challenge's index in the schedule.</summary>
        public Dictionary<int, LevelData> levelDatas = [];

        /// <summary>The plays in a window; 0 for another window than the one stored.</summary>
        public int GetNumberOfPlays(int levelId, long sessionId) =>
            levelDatas.TryGetValue(levelId, out LevelData? stored) && stored.sessionId == sessionId ? stored.numberOfPlay : 0;

        public void IncreaseNumberOfPlay(int levelId, long sessionId)
        {
            if (levelDatas.TryGetValue(levelId, out LevelData? stored) && stored.sessionId == sessionId)
            {
                stored.numberOfPlay++;
            }
            else
            {
                levelDatas[levelId] = new LevelData { numberOfPlay = 1, sessionId = sessionId };
            }
        }
    }

    [Serializable]
    public sealed class LevelData
    {
        public int numberOfPlay;
        public long sessionId;
    }
}
