using Dravo.Core;

namespace Dravo.IdleGame;

/// <summary>
/// A full-screen element that takes a press only where there is a clickable of its level, so that presses elsewhere reach
/// the UI behind it, and clicks that clickable when the press ends over it again.
/// </summary>
public sealed partial class ClickControls : Widget, IComponentExtension, IPointerFilter, IPointerDownHandler, IPointerUpHandler
{
    public const string c_key = "clckCntrl";

    private static readonly RayHit3D[] s_raycastBuffer = new RayHit3D[32];

    public int layerMask = -1;

    /// <summary>How near, in canvas units, a press must come to a clickable that no ray hits; 0 or less for not at all.</summary>
    public float mouseRadius;

    public IClickFilter? clickFilter;

    /// <summary>Its world camera casts the rays.</summary>
    public Canvas canvas = null!;

    private UIRect _transform = null!;
    private LevelPlayer? _player;
    private HashSet<AClickable> _clickables = [];
    private Raycaster _raycaster;
    private AClickable? _pressedClickable;

    /// <summary>Decides whether a clickable that is pressed counts.</summary>
    public interface IClickFilter
    {
        bool ShouldClick(AClickable clickable);
    }

    /// <summary>The level's controls, or none.</summary>
    public static ClickControls? Get(LevelPlayer player) =>
        player.TryGetExtra(c_key, out ClickControls? controls) && controls.Exists() ? controls : null;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        _player.SetExtra(c_key, this);
        _transform = UIRect;
        _clickables = [];
        _raycaster.Init(this);
        canvas.Camera = Camera.Main;
    }

    public void Register(AClickable clickable) => _clickables.Add(clickable);

    public void UnRegister(AClickable clickable) => _clickables.Remove(clickable);

    public bool Accepts(Vector2 screenPoint) => _raycaster.Raycast(this, screenPoint) is not null;

    public void OnPointerDown(PointerEvent pointer)
    {
        AClickable? found = _raycaster.Raycast(this, pointer.Position);
        _pressedClickable = found is not null && (clickFilter is null || clickFilter.ShouldClick(found)) ? found : null;
        _pressedClickable?.HandlePointerDown();
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        AClickable? pressed = _pressedClickable;
        _pressedClickable = null;
        if (pressed.Exists() && _raycaster.Raycast(this, pointer.Position) == pressed)
        {
            pressed.HandleClick();
        }
    }
}
