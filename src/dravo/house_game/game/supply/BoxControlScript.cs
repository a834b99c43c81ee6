using Dravo.Brackton;
using Dravo.IdleGame;

namespace Game.Code.Environment;

/// <summary>
/// A box of furniture: carried kinematically, thrown by the carrier, and settled once it lands in a cargo area or on
/// another box there. The furniture comes out when it opens.
/// </summary>
public sealed class BoxControlScript : Behaviour, ITriggerHandler3D
{
    public const string CargoAreaTag = "CargoArea";
    public const string CargoLayerName = "CargoBox";

    /// <summary>The part of its velocity that a thrown box loses a second, until it lands.</summary>
    public const float FlyingDrag = 1f;

    // Enough to stop a landed box sliding out of its area within a few steps.
    private const float SettledDrag = 10f;

    /// <summary>What pools and stacks hold the box as.</summary>
    public Item item = null!;

    public Animator? animator;

    /// <summary>The state that opens the box.</summary>
    public int openAnim;

    /// <summary>The state that shows the box shut.</summary>
    public int closePoseAnim;

    private int _cargoMask = -1;
    private Body3D? _rb;

    /// <summary>Set when the box is spawned.</summary>
    public CargoType Type { get; set; }

    /// <summary>How far the state that the box plays, or fades into, has run.</summary>
    public float CurrentAnimationProgress
    {
        get
        {
            if (animator is null)
            {
                return 0f;
            }

            StateStatus next = animator.NextState(0);
            return next.NameHash != 0 ? next.NormalizedTime : animator.CurrentState(0).NormalizedTime;
        }
    }

    /// <summary>Shows the closed box at once and hands it to whoever carries it.</summary>
    public void OnStartCarry()
    {
        if (animator is not null)
        {
            animator.Play(closePoseAnim, 0, 0f);
            animator.Advance(0f);
        }

        Rb.IsKinematic = true;
    }

    /// <summary>Lets the box fly with a change of velocity.</summary>
    public void OnRelease(Vector3 initialForce)
    {
        Body3D body = Rb;
        body.Drag = FlyingDrag;
        body.IsKinematic = false;
        body.AddForce(initialForce, ForceMode.VelocityChange);
    }

    public void Open()
    {
        if (animator is not null)
        {
            animator.Speed = 1f;
            animator.Play(openAnim, 0, 0f);
        }
    }

    void ITriggerHandler3D.OnTriggerEnter(Collider3D other)
    {
        if (other.SceneObject.Tag == CargoAreaTag || (_cargoMask >= 0 && other.SceneObject.Layer == _cargoMask))
        {
            if (_cargoMask >= 0)
            {
                SceneObject.Layer = _cargoMask;
            }

            Rb.Drag = SettledDrag;
        }
    }

    void ITriggerHandler3D.OnTriggerExit(Collider3D other)
    {
    }

    protected override void OnCreate()
    {
        _cargoMask = LayerNames.Find(CargoLayerName);
        _rb = SceneObject.Get<Body3D>();
    }

    private Body3D Rb => _rb ?? throw new InvalidOperationException($"{SceneObject.Name} has no body to carry.");
}
