using Dravo.Core;

namespace Dravo.UI;

/// <summary>
/// Shows, at the edge of the screen, an arrow with an icon for each registered object that the camera does not see, on the
/// side where it is. One is spawned with a level, and objects find it through the level.
/// </summary>
public sealed class OffScreenIndicatorCanvas : Behaviour, IComponentExtension
{
    /// <summary>The key of the canvas in the level player's extras.</summary>
    public const string ic_key = "ic_data";

    public Canvas canvas = null!;

    /// <summary>The first image of an element shows the icon.</summary>
    public UICollection<UIItem> indicators = new();

    /// <summary>Canvas units between an indicator and the edge.</summary>
    public float edgeOffset = 30f;

    /// <summary>The extra reference of an element that turns to point at its object; -1 for none.</summary>
    public int extraIndexForRotation = -1;

    private LevelPlayer? _player;
    private List<IndicatorData> _indicatorList = [];
    private List<int> _includedIndicators = [];
    private UIRect? _transform;

    /// <summary>The registered objects, in the order of registration.</summary>
    public IReadOnlyList<IndicatorData> IndicatorList => _indicatorList;

    /// <summary>The level's canvas; null when none was spawned.</summary>
    public static OffScreenIndicatorCanvas? GetCanvas(LevelPlayer player) =>
        player.TryGetExtra(ic_key, out OffScreenIndicatorCanvas? canvas) ? canvas : null;

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        _player.SetExtra(ic_key, this);
        _indicatorList = [];
        _includedIndicators = [];
        canvas.Camera = Camera.Main;
        _transform = canvas.UIRect;
    }

    /// <summary>Points at an object while it is out of view. It must stay alive while it is registered.</summary>
    public void Register(Transform chr_transform, Sprite chr_icon) =>
        _indicatorList.Add(new IndicatorData(chr_transform, chr_icon));

    /// <summary>Stops pointing at an object; false when the pair was not registered.</summary>
    public bool UnRegister(Transform chr_transform, Sprite chr_icon)
    {
        int index = _indicatorList.IndexOf(new IndicatorData(chr_transform, chr_icon));
        if (index < 0)
        {
            return false;
        }

        _indicatorList.RemoveAt(index);
        return true;
    }

    protected override void OnLateFrame()
    {
        if (_transform is null || canvas.Camera is not { } camera)
        {
            return;
        }

        CollectUnseen(camera);
        indicators.Count = _includedIndicators.Count;
        Rect area = _transform.Area;
        for (int k = 0; k < _includedIndicators.Count; k++)
        {
            IndicatorData data = _indicatorList[_includedIndicators[k]];
            UIItem indicator = indicators[k];
            indicator.images[0].Sprite = data.icon;

            // The direction in the camera's frame, which is the canvas's own for one that faces the camera: behind the
            // camera as well as beside it, it points the way to turn.
            Vector2 local = camera.Transform.InverseTransformPoint(data.transform.Position).XY;
            Vector2 direction = local.Normalized;
            GeometryUtils.RayIntersectsRect(new Ray2D(Vector2.Zero, direction), area, out Vector2 hit);
            indicator.Transform.LocalPosition = (hit - (direction * edgeOffset)).ToXY();
            if (extraIndexForRotation >= 0)
            {
                Transform arrow = indicator.extraReferences[extraIndexForRotation].Transform;
                Vector3 euler = arrow.LocalRotation.EulerAngles;
                arrow.LocalRotation = Rotations.Euler(euler.X, euler.Y, -MathF.Atan2(local.X, local.Y) * 57.29578f);
            }
        }
    }

    private void CollectUnseen(Camera camera)
    {
        _includedIndicators.Clear();
        for (int i = 0; i < _indicatorList.Count; i++)
        {
            Vector3 v = camera.WorldToViewport(_indicatorList[i].transform.Position);
            if (v.Z < 0f || v.X < 0f || v.X >= 1f || v.Y < 0f || v.Y >= 1f)
            {
                _includedIndicators.Add(i);
            }
        }
    }

    public readonly record struct IndicatorData(Transform transform, Sprite icon);
}
