/*
 * Keeps the scroll position of the level select strip as one number and lays out panels around it.
 * Drags set the number directly; releasing a drag or pressing a page button starts a snap, whose
 * steps set it too. Every such change goes through SetProgress to ShowWorlds, which asks the cache
 * for the worlds in view and moves or refills their panels. Initialize has to run first, because
 * the world count is read through the menu and the panels are created there.
 */
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

public partial class LevelSelectMenu
{
    /// <summary>Scrolls through any number of worlds with two panels, which it hands from world to world.</summary>
    [Serializable]
    public sealed class ScrollManager
    {
        /// <summary>The rectangle that is one page wide.</summary>
        public UIRect parent = null!;

        public Button? leftButton;
        public Button? rightButton;

        /// <summary>Seconds.</summary>
        public float snapTime = 0.3f;

        private readonly SwipeMotion _motion = new();
        private WorldSelectPanel[] _worldPanels = [];
        private ConsistancyCache<WorldSelectPanel, float> _consistancyCache;
        private LevelSelectMenu _menu = null!;
        private RoutineManager.Routine _fitAction;

        [field: Persist]
        public WorldSelectPanel WorldPanelRes { get; set; } = null!;

        public int CurrentPage => SwipeMotion.NearestPage(_motion.Progress, WorldCount);

        private int WorldCount => _menu._gameContext.LevelData.WorldCount;

        public void Initialize(LevelSelectMenu menu)
        {
            _menu = menu;
            // Only the first call creates panels and listens to the buttons; a repeat when the
            // menu reopens would make one press scroll twice.
            if (_worldPanels.Length == 0)
            {
                CreatePanels();
                leftButton?.Listen(ScrollLeft);
                rightButton?.Listen(ScroolRight);
            }

            // The canvas takes its size, and the buttons their states, only on an active object.
            menu.Active = true;
            ShowWorlds(refresh: true);
        }

        public void UpdateProgress() => ShowWorlds(refresh: false);

        /// <param name="progress">World i is centred at i.</param>
        public void SetProgress(float progress)
        {
            _motion.Progress = progress;
            UpdateProgress();
        }

        /// <summary>Snaps to a progress in <see cref="snapTime"/>, starting at the present speed.</summary>
        public void SetPorgressAnimating(float targetProgress)
        {
            _motion.BeginSnap(targetProgress, snapTime);
            _fitAction.Stop();
            _fitAction = _menu.ActionManager.DoRoutine(UpdateSnap, snapTime, EndSnap);
        }

        /// <summary>
        /// Counts from the nearest page, not from the target of a running snap: at 1.6 on the way
        /// from 2 to 1, the nearest page is 2, so another press aims at 1 again.
        /// </summary>
        public void ScrollLeft() => ScrollTo(CurrentPage - 1);

        public void ScroolRight() => ScrollTo(CurrentPage + 1);

        public void LevelButtonClicked(WorldSelectPanel panel, int index) =>
            _menu.onLevelSelected?.Invoke(ALevelSet.ID.FromWorldLevel(panel.WorldIndex, index));

        internal void OnPointerDown()
        {
            _fitAction.Stop();
            _motion.BeginDrag();
        }

        /// <summary>
        /// Dragging right lowers the progress: a quarter of the screen width takes it from 2 to
        /// 1.75.
        /// </summary>
        internal void OnDrag(PointerEvent pointer) => SetProgress(_motion.Progress - pointer.Delta.X / Screen.Size.X);

        internal void OnPointerUp() => SetPorgressAnimating(_motion.EndDrag(snapTime, WorldCount));

        internal void Update() => _motion.MeasureDrag();

        private void CreatePanels()
        {
            WorldPanelRes.SceneObject.IsActive = false;
            _worldPanels = [CreatePanel(), CreatePanel()];
            _consistancyCache = new ConsistancyCache<WorldSelectPanel, float>(_worldPanels);
        }

        private WorldSelectPanel CreatePanel()
        {
            WorldSelectPanel panel = WorldPanelRes.Instantiate(WorldPanelRes.Transform.Parent);
            panel.onLevelButtonClicked = LevelButtonClicked;
            return panel;
        }

        private void ShowWorlds(bool refresh)
        {
            int page = CurrentPage;
            leftButton?.Interactable = page > 0;
            rightButton?.Interactable = page < WorldCount - 1;

            Require(page);
            // At 1.3 the nearest page is 1 and world 2 shows beside it; at 1.7 it is page 2 with
            // world 1. Exactly on a page, one panel is enough. Beyond either end the neighbour
            // does not exist, and Require drops it.
            if (!Maths.Approximately(_motion.Progress, page))
            {
                Require(_motion.Progress < page ? page - 1 : page + 1);
            }

            foreach (ConsistancyCache<WorldSelectPanel, float>.Pair pair in _consistancyCache.ConsumePairs())
            {
                Show(pair.resource, pair.id, GetPosition(pair.requirement), refresh);
            }

            for (int i = 0; i < _worldPanels.Length; i++)
            {
                _worldPanels[i].SceneObject.IsActive = _consistancyCache.IsResourceUsed(i);
            }
        }

        private void Require(int world)
        {
            if (world >= 0 && world < WorldCount)
            {
                _consistancyCache.AddRequirement(world, _motion.Progress - world);
            }
        }

        private void Show(WorldSelectPanel panel, int world, Vector3 position, bool refresh)
        {
            // Refilling sets up every level button, so a plain scroll step only moves the panel. A
            // hidden panel is refilled even for the same world, since a refresh reaches only the
            // worlds in view and its buttons may be out of date.
            if (refresh || panel.WorldIndex != world || !panel.SceneObject.IsActive)
            {
                panel.SceneObject.IsActive = true;
                panel.SetLevels(_menu._gameContext, world, position);
            }
            else
            {
                panel.UIRect.AnchoredPosition = position.XY;
            }
        }

        /// <summary>
        /// The offset is progress minus world, hence the minus sign: at 1.3 and a width of 1000,
        /// world 1 lies at -300 and world 2 at 700.
        /// </summary>
        private Vector3 GetPosition(float offset) => new(-parent.Size.X * offset, 0f, 0f);

        private void ScrollTo(int page)
        {
            if (!_motion.IsDragging && page >= 0 && page < WorldCount)
            {
                // A snap starts at the present speed, so speed left from an earlier swipe would
                // carry into this one.
                _motion.Velocity = 0f;
                SetPorgressAnimating(page);
            }
        }

        private void UpdateSnap(float progress, object? data) => SetProgress(_motion.StepSnap());

        private void EndSnap(bool complete, object? data)
        {
            // Lands exactly on the target; an interrupted snap leaves the strip where it is.
            if (complete)
            {
                SetProgress(_motion.Target);
            }
        }
    }
}
