namespace Dravo.IdleGame;

/// <summary>Walks a capsule body by turn and forward input, with gravity, where there is no navigation mesh.</summary>
[Requires(typeof(CapsuleMover))]
public sealed class MoveModule : Behaviour
{
    /// <summary>Units a second at full forward input.</summary>
    public float speed = 8f;

    /// <summary>Degrees a second at full turn input.</summary>
    public float turnSpeed = 540f;

    private CapsuleMover _controller = null!;

    /// <summary>x turns, from -1 (left) to 1 (right); y drives forward.</summary>
    public Vector2 Input { get; set; }

    /// <summary>Steers toward a direction in the world, flattened; even a slight turn is taken at full rate.</summary>
    public void SetWorldInput(Vector3 input)
    {
        input.Y = 0f;
        Vector3 forward = Transform.Forward;
        float turn = (forward.Z * input.X) - (forward.X * input.Z);
        if ((forward.X * input.X) + (forward.Z * input.Z) < 0f)
        {
            turn = turn > 0f ? 1f : -1f;
        }

        Input = new Vector2(Maths.Clamp(10f * turn, -1f, 1f), input.Length());
    }

    protected override void OnCreate() => _controller = SceneObject.Require<CapsuleMover>();

    protected override void OnFrame()
    {
        // By the frame's own time, so that the turn rate does not depend on the frame rate.
        Transform.Rotation *= Rotations.About(Vector3.UnitY, Input.X * Clock.DeltaTime * turnSpeed);
        _controller.SimpleMove(Transform.Forward * (speed * Input.Y));
    }
}
