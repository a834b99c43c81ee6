using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Dravo.Core;

/// <summary>Adds to one entry of the level's score table, which lasts for one run and is never saved.</summary>
public sealed class ScoreComponent : ComponentDefinition<ScoreComponent.Data>
{
    public const string s_scoreDataKey = "dvb_scrdt";

    public static ScoreData GetOrCreateScoreData(LevelPlayer player) =>
        player.GetOrCreateExtra(s_scoreDataKey, _ => new ScoreData());

    public static bool TryGetScoreData(LevelPlayer player, [MaybeNullWhen(false)] out ScoreData data) =>
        player.TryGetExtra(s_scoreDataKey, out data);

    /// <summary>Both inputs answer the entry's new value.</summary>
    public static class In
    {
        public const int Increment = 0;
        public const int Add = 1;
    }

    [Serializable]
    public sealed class Data : BaseComponent
    {
        public string key = "Score";

        /// <summary>This record's share of the entry's total.</summary>
        public float maxPotentialValue = 1f;

        private ScoreData _data = null!;

        public override void Start(InitArgs initData)
        {
            _data = GetOrCreateScoreData(initData.player);
            _data.ModifyTotal(key, maxPotentialValue);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input) => index switch
        {
            In.Increment => _data.ModifyValue(key, 1f),
            In.Add => _data.ModifyValue(key, SlotValue.As<float>(input)),
            _ => null,
        };
    }

    /// <summary>What can be scored under one key, and what has been.</summary>
    public record struct ScoreValue
    {
        public float totalValue;
        public float value;
    }

    /// <summary>The score table of a level. An unused key reads as zeros.</summary>
    public sealed class ScoreData
    {
        private readonly Dictionary<string, ScoreValue> _scores = [];

        public ScoreValue this[string key] { get => _scores.GetValueOrDefault(key); set => _scores[key] = value; }

        /// <summary>Adds to what can be scored and gives the new total.</summary>
        public float ModifyTotal(string key, float amount) => Entry(key).totalValue += amount;

        /// <summary>Adds to what has been scored and gives the new value.</summary>
        public float ModifyValue(string key, float amount) => Entry(key).value += amount;

        private ref ScoreValue Entry(string key) => ref CollectionsMarshal.GetValueRefOrAddDefault(_scores, key, out _);
    }
}
