using static Dravo.Core.Components.ColliderComponent;

namespace Dravo.Core.Components;

/// <summary>
/// What the 2D and the 3D collider component share: an area of their own, other bodies that they watch, a filter, and the rules
/// by which contacts become signals.
/// </summary>
[Serializable]
public abstract class ColliderComponentData : WiredComponent, IChild, IRotationOwner
{
    public Quaternion rotation = Quaternion.Identity;
    public bool isTrigger = true;

    /// <summary>The layer of the own collider; a negative one stands for the level's default trigger layer.</summary>
    public int layer = -1;

    /// <summary>The layers whose colliders count.</summary>
    public int layerMask = -1;

    public FilterMode mode;
    public Activation activation;

    [Persist] private ElementReference _parent = ElementReference.None;
    [Persist] private bool _disabled;

    private SceneObject? _area;

    public Quaternion Rotation { get => rotation; set => rotation = value; }

    public ElementReference Parent { get => _parent; set => _parent = value; }

    /// <summary>The component starts disabled.</summary>
    public bool Disabled { get => _disabled; set => _disabled = value; }

    /// <summary>How many accepted colliders are inside, under <see cref="Activation.CumulativeEnterExit"/>.</summary>
    private protected int ItemCount { get; set; }

    /// <summary>Whether triggers, or else solid colliders, count.</summary>
    public bool Accepts(bool trigger) => mode != (trigger ? FilterMode.AcceptCollider : FilterMode.AcceptTrigger);

    /// <summary>Whether a layer is left out.</summary>
    public bool Masks(int objectLayer) => !new LayerMask(layerMask).Contains(objectLayer);

    public override void Start(InitArgs initData)
    {
        base.Start(initData);
        if (layer < 0)
        {
            layer = (Player.level?.GameSetup ?? GameSetup.DefaultSetup).defaultTriggerType;
        }

        if (Connections?.GetConnectionCount(Out.WatchedBodies) > 0)
        {
            Player.FixedActionManager.DoTimedAction(0f, null, InitFromOtherObject);
        }
    }

    public override object? HandleInput(ILogicComponent? sender, int index, object? input)
    {
        switch (index)
        {
            case In.Enable or In.Disable:
                SetEnabled(index == In.Enable);
                break;
            case In.SetLayer:
                int newLayer = SlotValue.AsIndex(input);
                _area?.Layer = newLayer;
                layer = newLayer;
                break;
            case In.SetLayerMask:
                layerMask = SlotValue.AsIndex(input);
                break;
        }

        return null;
    }

    private protected static bool IsAtOrigin(Vector3 point) => point.LengthSquared() < Maths.TinyLength * Maths.TinyLength;

    private protected abstract void SetEnabled(bool enabled);

    /// <summary>Starts to listen to an answer of <see cref="Out.WatchedBodies"/>, if it is a body of the right kind.</summary>
    private protected abstract void Watch(object? answer);

    /// <summary>Makes the object for the own collider.</summary>
    private protected SceneObject CreateArea(string name) =>
        _area = new SceneObject(name, Args.parentTr, new Transform { LocalPose = new(position, rotation) }) { Layer = layer };

    private protected bool CanCollider(Behaviour collider, bool isOtherTrigger) =>
        Accepts(isOtherTrigger) && !Masks(collider.SceneObject.Layer);

    private protected void ReportArrival(Behaviour? body)
    {
        // Counted before firing, because a target may disable this component and so reset the count.
        if (activation != Activation.CumulativeEnterExit || ItemCount++ == 0)
        {
            Fire(Out.Entered, body);
        }
    }

    private protected void ReportDeparture(Behaviour? body)
    {
        if (activation != Activation.CumulativeEnterExit || (ItemCount > 0 && --ItemCount == 0))
        {
            Fire(Out.Left, body);
        }
    }

    private void InitFromOtherObject(object? data, bool completed)
    {
        foreach (object? answer in FireEach(Out.WatchedBodies))
        {
            Watch(answer.OrNull());
        }
    }
}
