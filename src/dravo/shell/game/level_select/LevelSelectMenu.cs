using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>A strip of worlds that is swiped sideways, each with a button for every level.</summary>
public partial class LevelSelectMenu : BaseMenu, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Button? backButton;
    public Func<ALevelSet.ID, bool>? onLevelSelected;
    public Action<LevelSelectMenu>? onBackPressed;

    [Persist] private ScrollManager _scrollManager = new();

    private AGameContext _gameContext = null!;

    public ScrollManager Strip { get => _scrollManager; set => _scrollManager = value; }

    /// <summary>Brings the buttons up to date with the progress. The strip stays where it was left.</summary>
    public void SetParameters(AGameContext gameContext)
    {
        _gameContext = gameContext;
        _scrollManager.Initialize(this);
    }

    public void BackAction() => onBackPressed?.Invoke(this);

    public void OnBeginDrag(PointerEvent pointer) => _scrollManager.OnPointerDown();

    public void OnDrag(PointerEvent pointer) => _scrollManager.OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => _scrollManager.OnPointerUp();

    protected override void OnCreate()
    {
        base.OnCreate();
        backButton?.Listen(BackAction);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _scrollManager.Update();
    }
}
