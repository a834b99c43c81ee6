using Dravo.HyperCasualSetup.UI;
using Dravo.UI;

namespace Dravo.HyperCasualSetup;

/// <summary>
/// A menu that level code pushes when the player has lost. A click anywhere on it finishes the level as failed.
/// </summary>
public class LevelFailMenu : BaseMenu, IPointerClickHandler
{
    private const float MenuDelay = 0.1f;

    /// <summary>Finishes the level on opening, without waiting for a click.</summary>
    public bool endAutomatically;

    private bool _clickConsumed;

    public override void Prepare()
    {
        base.Prepare();
        _clickConsumed = endAutomatically;
        if (endAutomatically)
        {
            Restart();
        }
    }

    public void Restart() => this.OpenLevel.FinishGame(success: false, MenuDelay);

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!_clickConsumed)
        {
            _clickConsumed = true;
            Restart();
        }
    }
}
