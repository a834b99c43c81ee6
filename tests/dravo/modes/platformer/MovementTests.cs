/*
 * Drives characters through their input and checks walking, jumping and climbing against the
 * physics that results. Walker puts together the modules, and each test sets the move input or the
 * jump button and then runs physics steps, since input takes effect in a step and not when it is
 * set. Ground is laid out with blocks whose top or side sits at round coordinates, so that
 * expected positions can be read from the numbers.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

public sealed class MovementTests : PlatformerTest
{
    /// <summary>
    /// The modules go in as move, climb if there is one, then jump, and AddCharacter keeps that
    /// order. The jump has its default values unless a test passes its own.
    /// </summary>
    private Character2D Walker(float x, Side2DJump? jump = null, ClimbFromCorner? climb = null) =>
        AddCharacter(x, 0,
            modules: [new Side2DMove { walkSpeed = 4f }, .. climb is null ? [] : (Behaviour[])[climb], jump ?? new Side2DJump()]);

    [Fact]
    public void JumpJustPastALedgeStillStartsFromTheGround()
    {
        AddBlock(-10f, -1f, 10f, 1f);
        Character2D character = Walker(-1f);
        RunSteps(5);
        character.Input.MoveInput = Vector2.UnitX;
        // Walks until the contacts show no ground. OnGround still holds at that moment, and the
        // jump must be pressed before it lapses, so no step may run between this loop and the
        // press.
        while (character.FindGround(out _) is not null)
        {
            RunSteps();
        }

        Assert.True(character.OnGround);
        character.Input.UpdateJump(true);
        RunSteps();

        Assert.True(character.CurrentVelocity.Y > 5f);
        // An air jump would have been counted, so 0 shows that the jump was taken as one from the
        // ground.
        Assert.Equal(0, character.CurrentAirJumpCount);
    }

    [Fact]
    public void HoldingTheButtonAimsAtASpeedThatFallsOffOverTheInputTime()
    {
        AddFloor();
        Character2D character = Walker(0f);
        RunSteps(20);
        character.Input.UpdateJump(true);
        RunSteps(7);

        // Stopped in the air, the character is pushed back up to the aim of the moment, less one step of gravity.
        character.CurrentVelocity = Vector3.Zero;
        RunSteps();
        // The eighth step after the press sees 7 steps of elapsed time. With a step of 0.02
        // seconds that is 0.14 / 0.3 = 0.467 of the way, an aim of about 3.67. The 6, 1 and 0.3
        // have to match the defaults of Side2DJump.
        float aim = Maths.Lerp(6f, 1f, 7 * Clock.FixedDeltaTime / 0.3f);
        Near.Equal(aim + (Physics2D.Gravity.Y * Clock.FixedDeltaTime), character.CurrentVelocity.Y, 0.01f);
    }

    [Fact]
    public void OneAirJumpIsAllowedAndOnlyAfterTouchingGround()
    {
        Character2D character = Walker(0f);
        // There is no floor yet; if it were added earlier, the character, whose feet start at
        // height 0, would stand on it and the jump would be allowed.
        Tap(character);
        Assert.True(character.CurrentVelocity.Y < 0f, "A new character has not touched ground, so it cannot jump in the air.");

        AddFloor();
        RunUntil(() => character.OnGround);
        RunSteps(5);
        // This tap is the jump from the ground, the next is the one allowed in the air, and the
        // last must be refused.
        Tap(character);
        RunSteps(10);
        Tap(character);
        Assert.True(character.CurrentVelocity.Y > 4f);
        RunSteps(10);
        Tap(character);
        Assert.True(character.CurrentVelocity.Y < 4f);
    }

    [Fact]
    public void ReleasingTheInputBrakesOnGroundButNotInTheAir()
    {
        AddFloor();
        Character2D character = Walker(0f);
        character.Input.MoveInput = Vector2.UnitX;
        RunSteps(40);

        character.Input.UpdateJump(true);
        RunSteps(3);
        // Let go while airborne: the horizontal speed must stay as it is until landing, and then
        // drop to 0.
        character.Input.MoveInput = Vector2.Zero;
        float flying = character.CurrentVelocity.X;
        RunSteps(5);
        Near.Equal(flying, character.CurrentVelocity.X, 0.01f);

        RunUntil(() => character.OnGround);
        RunSteps(10);
        Near.Equal(0f, character.CurrentVelocity.X, 0.01f);
    }

    [Fact]
    public void ClimbsOntoALedgeThatItFacesAndNeverOneBehindIt()
    {
        AddFloor();
        BoxCollider2D ledge = AddBlock(1f, 0f, 4f, 2f);
        // The ledge's top is at height 2, within the reach of 2.5.
        ClimbFromCorner.ClimbSetup way = new() { maxHeight = 2.5f, climbedOffset = new Vector2(0.6f, 1f), duration = 0.2f };
        Character2D climber = Walker(0f, climb: new ClimbFromCorner { setups = [way] });
        climber.Input.MoveInput = Vector2.UnitX;

        RunUntil(() => climber.Position.Y > 1.9f && climber.OnGround, seconds: 3);
        Near.Equal(2f, climber.Position.Y, 0.05f);
        Assert.Same(ledge.Body, climber.GroundContact.ground);

        // Backing into the ledge's other side: the wall is behind, so there is no climb.
        Character2D backer = Walker(6f, climb: new ClimbFromCorner { setups = [way] });
        backer.Direction = 1f;
        RunSteps();
        // The block's right side is at x = 5 and the capsule is 0.3 wide to each side, so at 5.3
        // the character touches it with its back.
        backer.Position = new Vector3(5.3f, 0f, 0f);
        RunSteps(30);
        Assert.True(backer.Position.Y < 0.1f);
    }

    /// <summary>
    /// One step pressed and one released, so that the next tap counts as a new press.
    /// </summary>
    private void Tap(Character2D character)
    {
        character.Input.UpdateJump(true);
        RunSteps();
        character.Input.UpdateJump(false);
        RunSteps();
    }
}
