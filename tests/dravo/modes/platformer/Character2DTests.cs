/*
 * Checks the core of a platformer character: choosing a state from its mappings, asking its move
 * and jump modules, taking damage, finding ground and guarding its body collider. Stub modules
 * record the calls they get, so tests can compare call order as well as the resulting state.
 * Health and Poise are also tested alone, because damage handling builds on their limits.
 */
using Dravo.Platformer;
using Dravo.Platformer.Character;

namespace Dravo.Tests.Platformer;

public sealed class Character2DTests : PlatformerTest
{
    [Fact]
    public void LaterAcceptingMappingWinsAndTheEarlierIsInterrupted()
    {
        AddFloor();
        StubModule first = OnChild(new StubModule()), second = OnChild(new StubModule());
        Character2D character = AddCharacter(0f, 0, [new(first), new(second)]);
        // Setting up the character may already have called the modules, so the lists are emptied
        // to hold just the calls of the step under test.
        first.Calls.Clear();
        second.Calls.Clear();
        Hold(character, 0);
        Hold(character, 1);

        RunSteps();

        Assert.Same(second, character.CurrentState);
        // Both actions are held. The first mapping is entered, then the second accepts in the same
        // step and takes over, so the first never gets an update.
        Assert.Equal(["enable", "interrupted"], first.Calls);
        Assert.Equal(["enable", "update"], second.Calls);
    }

    [Fact]
    public void StateThatEndsAtItsFirstUpdateIsReleasedInTheSameStep()
    {
        // With one update allowed, the state ends on its first. The character must let go of it in
        // that step, not carry it into the next.
        StubModule state = OnChild(new StubModule { Updates = 1 });
        Character2D character = AddCharacter(0f, 0, [new(state)]);
        Hold(character, 0);

        RunSteps();

        Assert.Null(character.CurrentState);
        Assert.Equal(WalkMode.Normal, character.BodyState);
    }

    [Fact]
    public void MoveModulesAreAskedFromTheLastAndJumpModulesFromTheFirst()
    {
        StubModule a = new(), b = new();
        Character2D character = AddCharacter(0f, 0, modules: [a, b]);

        RunSteps();

        Assert.Equal(1, character.CurrentMoveModuleIndex);
        Assert.Equal(0, character.CurrentJumpModuleIndex);
        // Module b sits last and accepts the move, so a is never asked for it; a sits first and
        // accepts the jump, so b is not asked for that.
        Assert.Equal(["jump", "on"], a.Calls);
        Assert.Equal(["move", "on"], b.Calls);

        // A jump takes control from the move module, which is told so by off, and the index falls
        // to -1.
        character.JumpStart(0.1f);
        RunSteps();
        Assert.Equal(-1, character.CurrentMoveModuleIndex);
        Assert.Equal("off", b.Calls[^1]);
    }

    [Fact]
    public void DirectionFlipsTheScaleOnlyForAnotherSign()
    {
        Character2D character = AddCharacter(0f, 0);
        character.Transform.LocalScale = new Vector3(2f, 1f, 1f);

        // The size of the value does not matter, just its sign: the scale goes from 2 to -2, not
        // to -1. Zero has no sign and keeps the facing.
        character.Direction = -0.5f;
        Assert.Equal(-2f, character.Transform.LocalScale.X);
        character.Direction = 0f;
        Assert.Equal(-2f, character.Transform.LocalScale.X);
    }

    [Fact]
    public void WithoutAHandlerDamageBreaksPoiseAndThenKills()
    {
        StubModule state = OnChild(new StubModule());
        Character2D character = AddCharacter(0f, 0, [new(state)]);
        (character.MaxHealth, character.MaxPoise) = (10f, 3f);
        // Resetting after the maxima are set makes health and poise start from them.
        character.Reset(Setup, 0);
        List<Character2D> deaths = [];
        character.OnDeath = deaths.Add;
        Hold(character, 0);
        RunSteps();

        var small = new DamageData(2f, Vector3.Zero);
        // Poise goes from 3 to 1 and the state holds. The second hit of 2 uses up the rest and
        // ends the state, while health falls from 10 to 6.
        character.TakeDamage(ref small);
        Assert.Same(state, character.CurrentState);
        character.TakeDamage(ref small);
        Assert.Null(character.CurrentState);
        Assert.Equal(6f, character.Health);

        var lethal = new DamageData(6f, Vector3.Zero);
        // Exactly the remaining 6 is enough to kill; the character is disabled and its death
        // reported once.
        character.TakeDamage(ref lethal);
        Assert.False(character.Enabled);
        Assert.Equal([character], deaths);
    }

    [Fact]
    public void HealthAndPoiseStayInTheirRanges()
    {
        var health = new Health(8f);
        // Lowering the maximum pulls the current value down from 8 to 5.
        health.Max = 5f;
        Assert.Equal(5f, health.Current);
        health.Percentage = 2f;
        Assert.True(health.Full);

        var poise = new Poise(4f);
        poise.Reset(recoverRate: 1f);
        // 4 less 3 leaves 1, so poise is not broken. Ten seconds at 1 a second would make 11, but
        // recovery stops at the maximum of 4.
        Assert.False(poise.DecreasePoise(3f));
        RunSeconds(10);
        Assert.Equal(4f, poise.GetCurrent());
        // Taking the last of it breaks the poise and refills it at once, hence 4 again below.
        Assert.True(poise.DecreasePoise(4f));
        Assert.Equal(4f, poise.GetCurrent());
    }

    [Fact]
    public void RoundBodyFindsTheGroundBelowAPoint()
    {
        AddFloor();
        AddBlock(2f, 0f, 1f, 1f);
        Character2D character = AddCharacter(-4f, 0);
        character.SceneObject.Get<CapsuleCollider2D>()!.Enabled = false;
        // Centred half a unit up with radius 0.5, the circle touches the character's position with
        // its lowest point, so the distances below are plain height differences.
        var ball = character.SceneObject.Add(new CircleCollider2D { Radius = 0.5f, Offset = new Vector2(0f, 0.5f) });
        character.BodyCollider = ball;

        Assert.True(character.FindGroundAtPosition(new Vector3(0f, 3f, 0f), 3f, out RayHit2D open));
        Near.Equal(3f, open.Distance, 0.02f);
        // The block covers x 2 to 3 and is 1 high, so from height 3 the ground is 2 away.
        Assert.True(character.FindGroundAtPosition(new Vector3(2.5f, 3f, 0f), 3f, out RayHit2D onBlock));
        Near.Equal(2f, onBlock.Distance, 0.02f);
        // Starting at height 0.5 puts the body inside the block, which counts as no ground found.
        Assert.False(character.FindGroundAtPosition(new Vector3(2.5f, 0.5f, 0f), 1f, out _));
    }

    [Fact]
    public void DataThatMakesNoModuleLeavesTheMappingEmpty()
    {
        var ranged = DataAsset.Create<RangeModuleData>("ranged");
        Character2D character = AddCharacter(0f, 0, [new(ranged)]);
        Hold(character, 0);

        RunSteps();
        // Index 2 lies past the one mapping given; setting it must not leave a module in any
        // entry.
        character.SetModuleData(2, ranged);

        Assert.All(character.States, mapping => Assert.Null(mapping.Module));
        Assert.False(character.TrySetCurrentState(ranged, 0));
        Assert.Null(character.CurrentState);
    }

    [Fact]
    public void BodyColliderMustBeOnTheCharactersObject()
    {
        Character2D character = AddCharacter(0f, 0);
        Collider2D own = character.BodyCollider!;
        var other = new SceneObject("other").Add(new BoxCollider2D());

        var error = Assert.Throws<InvalidOperationException>(() => character.BodyCollider = other);
        Assert.Equal("BodyCollider property has to be a collider that is attached to the root game object of the Character2D",
            error.Message);
        // The refused assignment must leave the earlier collider in place.
        Assert.Same(own, character.BodyCollider);
    }
}
