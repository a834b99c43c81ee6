using Dravo.Core;
using Dravo.UI;

namespace Dravo.Content.Samples;

/// <summary>
/// The fair's own balloon, which drifts up and away beyond the view and back again. An arrow at the edge of the screen points
/// at it while it is away, a popup greets it when it comes back into view, and its tag turns to whichever camera draws it.
/// </summary>
public sealed class FairBalloon : Behaviour, IComponentExtension, IOnVisibleListener, OnRenderNotifier.Listener
{
    public Sprite icon = null!;
    public WorldPopupCanvas greeting = null!;
    public Transform tag = null!;

    /// <summary>Seconds for a trip out and back.</summary>
    public float period = 12f;

    /// <summary>How far out the trip goes.</summary>
    public Vector3 reach = new(14, 12, 4);

    public float greetingSeconds = 1.6f;

    private LevelPlayer? _player;
    private Vector3 _home;
    private bool _wasAway;
    private WorldPopupCanvas? _shown;

    /// <summary>How often it has come back into view.</summary>
    public int Returns { get; private set; }

    public bool IsAway { get; private set; }

    public WorldPopupCanvas? Greeting => _shown;

    protected override void OnCreate()
    {
        SceneObject.GetOrAdd<BecomeVisibleCallback>().listener = this;
        tag.SceneObject.GetOrAdd<OnRenderNotifier>().listener = this;
    }

    public void Start(BaseComponent.InitArgs initArgs)
    {
        _player = initArgs.player;
        _home = Transform.LocalPosition;
        OffScreenIndicatorCanvas.GetCanvas(initArgs.player)?.Register(Transform, icon);
    }

    protected override void OnFrame()
    {
        // Out along a half-turn of a cosine, with a sway that keeps the string moving.
        float phase = Clock.Time / period * MathF.Tau;
        float away = (1f - MathF.Cos(phase)) / 2f;
        Transform.LocalPosition = _home + (reach * away) + new Vector3(0.3f * MathF.Sin(phase * 3f), 0, 0);
    }

    void IOnVisibleListener.OnBecomeVisible(BecomeVisibleCallback sender)
    {
        IsAway = false;
        if (_wasAway && _player.Exists() && !_shown.Exists())
        {
            Returns++;
            _shown = WorldPopupCanvas.Open(_player, greeting, Transform, new Vector3(0, 1.4f, 0));
            StartSequence(CloseGreeting());
        }
    }

    void IOnVisibleListener.OnBecomeInvisible(BecomeVisibleCallback sender) => IsAway = _wasAway = true;

    void OnRenderNotifier.Listener.OnWillRenderObject(Camera camera) => tag.Rotation = camera.Transform.Rotation;

    private IEnumerator<Wait> CloseGreeting()
    {
        yield return Wait.Seconds(greetingSeconds);
        if (_player.Exists() && _shown.Exists())
        {
            WorldPopupCanvas.Close(_player, _shown);
        }

        _shown = null;
    }
}
