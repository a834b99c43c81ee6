/*
 * Moves a row of page instances under one scroll position, held in a SwipeMotion, from which the
 * current page and each page's place are derived. Drags, snap steps and direct jumps all go
 * through SetProgress, which re-places the pages and reports a change of page. While a drag lasts,
 * OnFrame measures its speed; letting go turns that speed into a target page and starts a snap,
 * which the action manager advances from OnFrame.
 */
namespace Dravo.UI;

/// <summary>
/// A strip of pages that is swiped sideways and snaps to a page. A drag across the whole canvas moves one page.
/// </summary>
public sealed class UIPageCollection : Widget, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Button? leftButton;
    public Button? rightButton;

    /// <summary>The page templates, which are used in turn.</summary>
    public UIRect[] pageResources = [];

    /// <summary>Seconds.</summary>
    public float snapTime = 0.3f;

    private readonly List<UIRect> _pages = [];
    private readonly SwipeMotion _motion = new();
    private readonly ActionManager _actionManager = new();
    private ActionManager.Action _fitAction;

    public delegate void PageChangeAction(UIPageCollection pages, int oldPage, int newPage);

    /// <summary>
    /// Raised as soon as another page becomes the nearest, so also midway through a drag or snap.
    /// </summary>
    public event PageChangeAction? currentPageChanged;

    /// <summary>The scroll position: page i is centred at i.</summary>
    public float CurrentProgress => _motion.Progress;

    /// <summary>The page nearest to the centre; -1 when there are none.</summary>
    public int CurrentPage
    {
        get => SwipeMotion.NearestPage(_motion.Progress, PageCount);
        set => SetProgress(SwipeMotion.NearestPage(value, PageCount));
    }

    public int PageCount
    {
        get => _pages.Count;
        set
        {
            while (_pages.Count > value)
            {
                _pages[^1].SceneObject.Destroy();
                _pages.RemoveAt(_pages.Count - 1);
            }

            while (_pages.Count < value)
            {
                // With two templates, page 3 copies template 3 % 2 = 1. Growing the strip needs at
                // least one template.
                UIRect page = pageResources[_pages.Count % pageResources.Length].Instantiate(Transform);
                page.SceneObject.IsActive = true;
                _pages.Add(page);
            }

            UpdateProgress();
        }
    }

    public T? GetPage<T>(int index)
        where T : class => _pages[index].SceneObject.Get<T>();

    public void SetProgress(float progress)
    {
        // Read before the progress changes, because the current page is computed from it.
        int oldPage = CurrentPage;
        _motion.Progress = progress;
        UpdateProgress();
        if (CurrentPage != oldPage)
        {
            currentPageChanged?.Invoke(this, oldPage, CurrentPage);
        }
    }

    /// <summary>Snaps to a progress in <see cref="snapTime"/>, starting at the present speed.</summary>
    public void SetPorgressAnimating(float targetProgress)
    {
        _motion.BeginSnap(targetProgress, snapTime);
        _fitAction.Stop();
        _fitAction = _actionManager.DoTimedAction(snapTime, UpdateSnap, EndSnap);
    }

    public void ScrollLeft() => ScrollTo(CurrentPage - 1);

    public void ScroolRight() => ScrollTo(CurrentPage + 1);

    /// <summary>Places the pages and sets the arrow buttons for the present progress.</summary>
    public void UpdateProgress()
    {
        // Without pages CurrentPage and PageCount - 1 are both -1, so both buttons are disabled.
        leftButton?.Interactable = CurrentPage > 0;
        rightButton?.Interactable = CurrentPage < PageCount - 1;
        for (int i = 0; i < _pages.Count; i++)
        {
            // Half the strip plus half the page puts a neighbour just outside the strip. For
            // widths 800 and 600 the pitch is 700, so at progress 1.25 page 2 lies at 525.
            float pitch = (UIRect.Size.X + _pages[i].Size.X) / 2f;
            _pages[i].AnchoredPosition = new Vector2(pitch * (i - _motion.Progress), 0f);
        }
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        _motion.BeginDrag();
        _fitAction.Stop();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (UIRect.Canvas is { } canvas
            && UIRect.TryScreenToLocal(pointer.Position, out Vector2 now)
            && UIRect.TryScreenToLocal(pointer.Position - pointer.Delta, out Vector2 before))
        {
            // Dragging right lowers the progress: 250 units on a canvas 1000 wide take it from 2
            // to 1.75.
            SetProgress(_motion.Progress - (now.X - before.X) / canvas.UIRect.Size.X);
        }
    }

    /// <summary>
    /// At progress 1.2 and 4 pages per second, a 0.3 s snap aims at 1.2 + 0.6 = 1.8, hence page 2.
    /// </summary>
    public void OnEndDrag(PointerEvent pointer) => SetPorgressAnimating(_motion.EndDrag(snapTime, PageCount));

    protected override void OnCreate()
    {
        leftButton?.Listen(ScrollLeft);
        rightButton?.Listen(ScroolRight);
        UIRect.Resized += UpdateProgress;
        foreach (UIRect template in pageResources)
        {
            template.SceneObject.IsActive = false;
        }
    }

    protected override void OnEnable() => UpdateProgress();

    protected override void OnFrame()
    {
        _actionManager.Update(Clock.UnscaledDeltaTime);
        _motion.MeasureDrag();
    }

    private void ScrollTo(int page)
    {
        if (!_motion.IsDragging && page >= 0 && page < PageCount)
        {
            // An arrow scroll starts from rest; speed left by an interrupted snap would otherwise
            // bend its course.
            _motion.Velocity = 0f;
            SetPorgressAnimating(page);
        }
    }

    private void UpdateSnap(ref ActionManager.UpdateParams args) => SetProgress(_motion.StepSnap());

    private void EndSnap(object? data, bool completed)
    {
        // An unfinished snap keeps its progress and speed, from which a new drag or snap carries
        // on.
        if (completed)
        {
            _motion.Velocity = 0f;
            // The frame steps only approximate the curve, so the end is set exactly.
            SetProgress(_motion.Target);
        }
    }
}
