/*
 * Checks the input buffer between a controller and a character: button edges, storage of actions
 * and the target position. Edges last until Consumed is called, so a reader has to look at them
 * before that; the held state carries on.
 */
using Dravo.Platformer;

namespace Dravo.Tests.Platformer;

public sealed class CharacterInputTests
{
    [Fact]
    public void PressesAndReleasesAreSeenOnceBetweenConsumes()
    {
        var input = new CharacterInput();
        input.UpdateAction(1, true);
        Assert.True(input.GetAction(1).Down);

        input.Consumed();
        Assert.False(input.GetAction(1).Down);
        // The button is still held; Consumed clears the edge alone.
        Assert.True(input.GetAction(1));

        input.UpdateAction(1, false);
        Assert.True(input.GetAction(1).Up);
        input.Consumed();
        Assert.False(input.GetAction(1).Up);
    }

    [Fact]
    public void ActionsGrowByHalfAgainAndJumpHasItsOwnIndex()
    {
        var input = new CharacterInput();
        Assert.Equal(3, input.Actions!.Length);

        // The jump button is kept outside the array, whose length stays 3.
        input.UpdateAction(CharacterInput.JUMP_ACTION_ID, true);
        Assert.True(input.Jump);
        Assert.Equal(3, input.Actions.Length);

        // Reading past the end gives a released button without growing the array.
        Assert.False(input.GetAction(7));
        Assert.Equal(3, input.Actions.Length);

        input.UpdateAction(5, true);
        // Index 5 needs 6 slots, and half again makes 9.
        Assert.Equal(9, input.Actions.Length);
        Assert.All(input.Actions[..5], button => Assert.False(button));
    }

    [Fact]
    public void StoredTargetPositionTakesOverFromTheTargetUntilRemoved()
    {
        var input = new CharacterInput();
        Assert.True(input.HasTargetPosition);
        input.Reset();
        Assert.False(input.HasTargetPosition);

        // Storing a position is enough to have a target position, with no target character set.
        input.TargetPosition = new Vector3(3f, 1f, 0f);
        Assert.Null(input.Target);
        Assert.True(input.HasTargetPosition);
        Assert.Equal(new Vector3(3f, 1f, 0f), input.TargetPosition);

        input.RemoveTarget();
        Assert.False(input.HasTargetPosition);
    }
}
