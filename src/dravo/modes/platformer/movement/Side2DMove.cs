using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Walks a character on ground and steers it in the air, by horizontal forces that never exceed a limit. It keeps a lost
/// ground for a moment, so that a jump pressed just past a ledge still starts from the ground.
/// </summary>
public sealed class Side2DMove : Behaviour, BaseMoveModule
{
    /// <summary>Seconds that a lost ground still counts.</summary>
    public const float GroundToleranceTime = 0.05f;

    /// <summary>The force limit on ground.</summary>
    public float groundForce = 30f;

    /// <summary>The force limit in the air.</summary>
    public float airForce = 15f;

    /// <summary>Added to the limit when stopping or turning round.</summary>
    public float breakForce = 30f;

    /// <summary>Speed at full input.</summary>
    public float walkSpeed = 10f;

    public float walkAnimMultiplayer = 1f;

    /// <summary>Played once on landing; negative for none.</summary>
    [Animation(includeNone: true)]
    public int landingAnimation = -1;

    [Animation]
    public int walkAnimation = 1;

    private float _lastGroundTime;
    private AnimationStateSafe _landingAnimState;

    public void SetEnabled(Character2D character, bool enabled)
    {
    }

    public bool UpdateModule(Character2D character, ref GroundContact groundContact, WalkMode walkMode)
    {
        Vector2 input = character.Input.MoveInput;
        if (character.IsRigidbodySleeping && input.LengthSquared() < 1e-10f)
        {
            return true;
        }

        float x = input.X;
        float vx = character.CurrentVelocity.X;
        bool wasOnGround = groundContact.OnGround;
        RefreshGround(character, ref groundContact);
        if (walkMode == WalkMode.NoMoveOrAnimate)
        {
            return true;
        }

        float limit = groundForce;
        if (!groundContact.OnGround)
        {
            limit = airForce;
            if (x == 0f)
            {
                return true;
            }
        }

        character.Direction = x;
        if (limit <= 0f)
        {
            return true;
        }

        Push(character, x * walkSpeed, vx, limit);
        if (walkMode == WalkMode.Normal && groundContact.OnGround)
        {
            Animate(character, x, vx, landed: !wasOnGround);
        }

        return true;
    }

    private void RefreshGround(Character2D character, ref GroundContact groundContact)
    {
        Body2D? ground = character.FindGround(out Vector2 normal);
        if (!groundContact.OnGround || ground is not null || Clock.FixedTime > _lastGroundTime + GroundToleranceTime)
        {
            groundContact = new GroundContact { ground = ground, normal = normal };
            if (ground is not null)
            {
                _lastGroundTime = Clock.FixedTime;
            }
        }
    }

    private void Push(Character2D character, float target, float vx, float limit)
    {
        if (Maths.Approximately(target, vx))
        {
            return;
        }

        if (target == 0f || vx * target < 0f)
        {
            limit += breakForce;
        }

        float force = Math.Clamp((target - vx) * character.Mass / Clock.FixedDeltaTime, -limit, limit);
        character.AddForce(new Vector2(force, 0f));
    }

    private void Animate(Character2D character, float x, float vx, bool landed)
    {
        if (character.Animation is not { } animation)
        {
            return;
        }

        if (landed && landingAnimation >= 0)
        {
            _landingAnimState = animation.PlayAnimation(landingAnimation, false).ToSafeReference();
        }

        if (_landingAnimState.IsPlaying(animation))
        {
            return;
        }

        _landingAnimState = default;
        AnimationState state = animation.PlayIfNotPlaying(x == 0f ? 0 : walkAnimation, true);
        if (x != 0f)
        {
            state.Speed = MathF.Abs(vx * walkAnimMultiplayer / walkSpeed);
        }
    }
}
