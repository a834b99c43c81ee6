/*
 * Keeps a world text in step with the player's score by comparing it each frame with the pair last
 * written.
 */
using System.Globalization;
using Dravo.Core;
using Dravo.HyperCasualSetup;

namespace Dravo.Content.Samples;

/// <summary>Shows how much of the level's score has been taken.</summary>
internal sealed class ScoreBoard : Behaviour, IComponentExtension
{
    public WorldText text = null!;

    private BaseLevelPlayer? _player;
    /// <summary>
    /// No real score is expected to equal this pair, so even 0 of 0 gets written once.
    /// </summary>
    private (float Score, float Total) _shown = (-1, -1);

    /// <summary>
    /// Another kind of player leaves null here, and OnFrame then does nothing.
    /// </summary>
    public void Start(BaseComponent.InitArgs initArgs) => _player = initArgs.player as BaseLevelPlayer;

    protected override void OnFrame()
    {
        if (_player is { SaveData: not null } player && (player.Score, player.TotalScore) != _shown)
        {
            _shown = (player.Score, player.TotalScore);
            text.Text = string.Create(CultureInfo.InvariantCulture, $"Coins: {_shown.Score:0} of {_shown.Total:0}");
        }
    }
}
