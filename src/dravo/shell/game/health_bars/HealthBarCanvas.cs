using Dravo.Core;
using Dravo.UI;

namespace Dravo.HyperCasualSetup.UI;

/// <summary>
/// Draws a bar over every object of the level that can be seen and has lost health. The first image of each bar is its fill.
/// It is spawned by a level component, and the objects find it through the level.
/// </summary>
public sealed class HealthBarCanvas : Behaviour, IComponentExtension
{
    /// <summary>The key of the <see cref="Manager"/> in the level player's extras.</summary>
    public const string c_key = "hcsHBCnv";

    public UICollection<UIItem> healthBars = new();

    private List<BarRef> _tempModules = [];
    private Manager? _manager;
    private Canvas? _canvas;
    private UIRect? _tr;

    public static Manager GetManager(LevelPlayer player) => Manager.Get(player);

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _manager = Manager.Get(initArgs.player);
        _canvas = SceneObject.Get<Canvas>();
        _tr = Transform as UIRect;
        _canvas?.Camera = Camera.Main;
        _tempModules = [];
    }

    protected override void OnLateFrame()
    {
        if (_manager is null || _tr is null || _canvas?.Camera is not { } camera)
        {
            return;
        }

        CollectDamaged(_manager.healths);
        healthBars.Count = _tempModules.Count;
        Transform parent = healthBars.CurrentParent ?? _tr;
        for (int k = 0; k < _tempModules.Count; k++)
        {
            HealthBarModule.Notifier notifier = _tempModules[k].notifier;
            UIItem bar = healthBars[k];
            bar.images[0].FillAmount = notifier.health.Current / notifier.health.Max;
            Vector2 screen = camera.WorldToScreen(notifier.WorldPoint).XY;
            bar.Transform.LocalPosition = Joystick.ToLocal(_tr, parent, screen).ToXY();
        }
    }

    // Drops the notifiers that can no longer be seen, moving the last one into the gap, and keeps those that have lost health.
    private void CollectDamaged(ExposedList<BarRef> healths)
    {
        _tempModules.Clear();
        for (int i = 0; i < healths.Count;)
        {
            HealthBarModule.Notifier notifier = healths.array[i].notifier;
            if (!notifier.Exists() || !notifier.Visible)
            {
                healths.RemoveFast(i);
                continue;
            }

            if (notifier.health.Current != notifier.health.Max)
            {
                _tempModules.Add(healths.array[i]);
            }

            i++;
        }
    }

    /// <summary>The health notifiers of one level that want a bar.</summary>
    public sealed class Manager
    {
        public ExposedList<BarRef> healths = new();

        /// <summary>The level's manager, made and filed when it has none.</summary>
        public static Manager Get(LevelPlayer player) => player.GetOrCreateExtra(c_key, static _ => new Manager());

        public void Add(HealthBarModule.Notifier notifier) => healths.Add(new BarRef { notifier = notifier });
    }

    public struct BarRef
    {
        public HealthBarModule.Notifier notifier;
    }
}
