using Dravo.Platformer.Character;

namespace Dravo.Platformer;

/// <summary>
/// Jumps higher the longer the button is held, and jumps again in the air a set number of times before the character has to
/// touch ground.
/// </summary>
public sealed class Side2DJump : Behaviour, BaseJumpModule
{
    /// <summary>Seconds during which holding the button keeps pushing.</summary>
    public float jumpInputTime = 0.3f;

    /// <summary>The vertical speed aimed at as the jump starts.</summary>
    public float jumpStartVelocity = 6f;

    /// <summary>The vertical speed aimed at once <see cref="jumpInputTime"/> has passed.</summary>
    public float jumpEndVelocity = 1f;

    /// <summary>The largest change of vertical speed in one step after the first.</summary>
    public float maxJumpImpulse = 40f;

    public int airJumpCount = 1;

    /// <summary>Scrubbed by the vertical speed, from its start rising to its end falling.</summary>
    [Animation]
    public int jumpAnimation;

    private bool _continueJump;
    private float _jumpStartTime;

    /// <param name="limit">Above this angular speed the animation holds its middle.</param>
    public static void UpdateJumpAnim(Character2D character, float jumpStartVelocity, int jumpAnimation, int track, float limit)
    {
        if (character.Animation is not { } animation)
        {
            return;
        }

        AnimationState? current = animation.GetCurrent(track);
        if (current is null || current.AnimationId != jumpAnimation)
        {
            current = animation.SetAnimation(track, jumpAnimation, false, 0f);
            current.Speed = 0f;
        }

        float spin = character.AngularVelocity;
        float k = -limit < spin && spin < limit
            ? Maths.Clamp01((jumpStartVelocity - character.CurrentVelocity.Y) / (2f * jumpStartVelocity))
            : 0.5f;
        current.Time = k * current.Duration;
    }

    public void SetEnabled(Character2D character, bool enabled)
    {
        if (!enabled)
        {
            _continueJump = false;
        }
    }

    public bool UpdateModule(Character2D character, ref int airJumpCount, WalkMode walkMode)
    {
        if (walkMode == WalkMode.NoMoveOrAnimate)
        {
            return false;
        }

        bool onGround = character.OnGround;
        bool jumped = false;
        CharacterInput.Button button = character.Input.Jump;
        if (!button)
        {
            _continueJump = false;
        }
        else if (_continueJump)
        {
            UpdateJump(character, firstTime: false);
        }
        else if (button.Down && (onGround || airJumpCount < this.airJumpCount))
        {
            if (!onGround)
            {
                airJumpCount++;
            }

            StartJump(character);
            jumped = true;
        }

        bool airborne = !onGround || jumped;
        if (airborne && walkMode == WalkMode.Normal && character.Animation is { } animation)
        {
            UpdateJumpAnim(character, jumpStartVelocity, jumpAnimation, animation.defaultTrack, float.PositiveInfinity);
        }

        return airborne;
    }

    private void StartJump(Character2D character)
    {
        _continueJump = true;
        _jumpStartTime = Clock.FixedTime;
        UpdateJump(character, firstTime: true);
        character.JumpStart(0.2f);
    }

    private void UpdateJump(Character2D character, bool firstTime)
    {
        float t = Clock.FixedTime - _jumpStartTime;
        float target = Maths.Lerp(jumpStartVelocity, jumpEndVelocity, t > jumpInputTime ? 1f : t / jumpInputTime);
        float vy = character.CurrentVelocity.Y;
        if (target > vy)
        {
            float change = firstTime ? target - vy : MathF.Min(target - vy, maxJumpImpulse);
            character.AddForce(new Vector2(0f, character.Mass / Clock.FixedDeltaTime * change));
        }

        _continueJump = t <= jumpInputTime;
    }
}
