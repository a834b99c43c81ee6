/*
 * Checks how raw events given to Input.Feed become the state that a game reads. Each test feeds
 * events, runs frames and then reads Input, because fed events take effect with the next frame.
 * Changes and presses belong to a single frame, while held keys, held pointers and positions last
 * until something ends them.
 */
namespace Dravo.Tests.Inputs;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void PointerChangesArriveInOrderOnTheNextFrameAndLastOne()
    {
        Input.Feed.PointerDown(new Vector2(1, 2));
        Input.Feed.PointerDown(new Vector2(9, 9), id: 1);
        Input.Feed.PointerMove(new Vector2(3, 4));
        Input.Feed.PointerUp(id: 1);
        // The pointer is already up, so this second release must leave no change behind.
        Input.Feed.PointerUp(id: 1);
        Assert.False(Input.IsPointerHeld);

        RunFrames();
        PointerChange[] expected =
        [
            new(0, PointerPhase.Down, new Vector2(1, 2)),
            new(1, PointerPhase.Down, new Vector2(9, 9)),
            new(0, PointerPhase.Move, new Vector2(3, 4)),
            new(1, PointerPhase.Up, new Vector2(9, 9)),
        ];
        Assert.Equal(expected, Input.PointerChanges.ToArray());

        RunFrames(2);
        Assert.True(Input.PointerChanges.IsEmpty);
        Assert.True(Input.IsPointerHeld);
        Assert.Equal(new Vector2(3, 4), Input.PointerPosition);
    }

    [Fact]
    public void TapWithinOneFrameCountsAsPressAndRepeatDoesNot()
    {
        Input.Feed.KeyDown(Key.Enter);
        Input.Feed.KeyUp(Key.Enter);
        Input.Feed.KeyDown(Key.Backspace);
        RunFrames();
        Assert.True(Input.WasPressed(Key.Enter));
        Assert.False(Input.IsHeld(Key.Enter));

        // The key was not released in between, so this is a repeat: it counts as typed but not as
        // pressed.
        Input.Feed.KeyDown(Key.Backspace);
        RunFrames();
        Assert.False(Input.WasPressed(Key.Backspace));
        Assert.True(Input.WasTyped(Key.Backspace));
    }

    /// <summary>
    /// Opposite keys cancel, as A and Right do here, and a diagonal keeps the full 1 on both axes.
    /// </summary>
    [Theory]
    [InlineData(1, 0, Key.D, Key.Right)]
    [InlineData(0, 1, Key.A, Key.Right, Key.W)]
    [InlineData(-1, -1, Key.Left, Key.S)]
    public void AxesFollowArrowsAndLetters(float horizontal, float vertical, params Key[] keys)
    {
        Array.ForEach(keys, Input.Feed.KeyDown);
        RunFrames(3);
        Assert.Equal((horizontal, vertical), (Input.Horizontal, Input.Vertical));
    }

    [Fact]
    public void LosingFocusReleasesEverything()
    {
        Input.Feed.PointerDown(new Vector2(5, 6));
        Input.Feed.KeyDown(Key.W);
        RunFrames();

        // Neither release is fed; losing focus must produce both, the pointer's at its last
        // position.
        World.NotifyFocused(false);
        RunFrames();

        Assert.Equal([new PointerChange(0, PointerPhase.Up, new Vector2(5, 6))], Input.PointerChanges.ToArray());
        Assert.Equal(0f, Input.Vertical);
    }
}
