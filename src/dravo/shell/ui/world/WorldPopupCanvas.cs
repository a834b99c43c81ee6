using Dravo.Core;

namespace Dravo.UI;

/// <summary>
/// A popup in the world that follows an object and is drawn a fixed distance in front of the camera, so that it keeps its
/// size. Popups are pooled by level: open and close them through <see cref="Open{T}"/> and <see cref="Close(LevelPlayer,
/// WorldPopupCanvas)"/>.
/// </summary>
public partial class WorldPopupCanvas : Behaviour
{
    /// <summary>The key of the level's <see cref="CanvasManager"/> in the level player's extras.</summary>
    public const string c_manager_key = "wrldPppCnvs";

    /// <summary>Its states open and close the popup.</summary>
    public UIItem mainItem = null!;

    public Canvas canvas = null!;

    /// <summary>The distance from the camera at which the popup is drawn.</summary>
    public float cameraOffset = 1f;

    /// <summary>The state of <see cref="mainItem"/> that opens the popup.</summary>
    public int openState;

    /// <summary>The state that closes it; -1 to close at once, without one.</summary>
    public int closeState = 1;

    private Transform? _followTarget;
    private Vector3 _offset;
    private CanvasRaycaster? _raycaster;
    private float _closeEndTime;
    private Action<WorldPopupCanvas>? _onCloseEnd;
    private WorldPopupCanvas? _template;

    /// <summary>The point followed, in the target's own space.</summary>
    public Vector3 Offset { get => _offset; set => _offset = value; }

    /// <summary>Takes a popup of the template from the level's pool and opens it over a target.</summary>
    public static T Open<T>(LevelPlayer player, T template, Transform target, Vector3 offset)
        where T : WorldPopupCanvas
    {
        var popup = (T)CanvasManager.Get(player).Spawn(template);
        popup.Open(target, offset);
        return popup;
    }

    /// <summary>Closes a popup, which goes back to the level's pool when its close has ended.</summary>
    public static void Close(LevelPlayer player, WorldPopupCanvas canvas) => canvas.Close(CanvasManager.Get(player).Recycle);

    public void Open(Transform followTarget, Vector3 offset)
    {
        _followTarget = followTarget;
        _offset = offset;
        SceneObject.IsActive = true;
        mainItem.SetState(openState);
        _raycaster?.Enabled = true;
    }

    /// <param name="onCloseEnd">Called once, when the close has ended.</param>
    public void Close(Action<WorldPopupCanvas>? onCloseEnd)
    {
        _onCloseEnd = onCloseEnd;
        float duration = 0f;
        if (closeState >= 0)
        {
            mainItem.SetState(closeState);
            if (mainItem.animator is { } animator)
            {
                animator.Advance(0f);
                duration = animator.CurrentState().Length;
            }
        }

        _raycaster?.Enabled = false;
        _closeEndTime = Clock.Time + duration;
    }

    protected override void OnCreate()
    {
        _raycaster = SceneObject.Get<CanvasRaycaster>();
        canvas.Mode = CanvasMode.World;
        canvas.Camera = Camera.Main;
    }

    protected override void OnLateFrame()
    {
        if (_followTarget.Exists() && canvas.Camera is { } camera)
        {
            Follow(_followTarget.TransformPoint(_offset), camera);
        }

        if (_onCloseEnd is { } onCloseEnd && _closeEndTime <= Clock.Time)
        {
            _onCloseEnd = null;
            onCloseEnd(this);
        }
    }

    // On the line of sight to the point, or for an orthographic camera at the same point of the screen.
    private void Follow(Vector3 point, Camera camera)
    {
        Transform view = camera.Transform;
        Vector3 forward = view.Forward;
        Transform.Rotation = view.Rotation;
        if (camera.IsOrthographic)
        {
            float depth = Vector3.Dot(forward, point - view.Position) - cameraOffset;
            Transform.Position = point - (forward * depth);
        }
        else
        {
            Transform.Position = view.Position + ((point - view.Position).Normalized * cameraOffset);
        }
    }
}
