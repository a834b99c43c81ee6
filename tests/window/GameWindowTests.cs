/*
 * Sends mouse and key input from outside, through the X server, and checks what Input reports
 * frame by frame. Player acts between frames; ShowUntil then runs frames, polling events once in
 * each, and stops at the first where its condition holds, so the assertion after it reads that
 * very frame.
 */
namespace Dravo.Tests.Window;

public sealed class GameWindowTests(VirtualScreen screen) : WindowTest(screen)
{
    [Theory]
    [InlineData(Width, Height)]
    [InlineData(640, 200)]
    public void PointerIsMeasuredFromTheBottomLeftAtAnySize(int width, int height)
    {
        Player.Resize(width, height);
        ShowUntil(() => Screen.Size == new Vector2(width, height), "the new size");

        Player.MoveMouse(30, 20);
        Player.PressMouse();
        ShowUntil(() => Input.IsPointerHeld, "the press");
        // The mouse is placed from the top left but read at its pixel's centre from the bottom: at
        // height 200, y 20 becomes 179.5.
        Assert.Equal(new Vector2(30.5f, height - 20.5f), Input.PointerPosition);

        Player.ReleaseMouse();
        ShowUntil(() => !Input.IsPointerHeld, "the release");
        Picture picture = NextPicture();
        Assert.Equal((width, height), (picture.Width, picture.Height));
    }

    [Fact]
    public void ClickBetweenTwoFramesIsHeldForOne()
    {
        Player.Click(50, 50);
        ShowUntil(() => Input.IsPointerHeld, "the click");

        // Press and release both arrive before the next poll, yet the release must be reported one
        // frame after the press.
        ShowFrames();

        Assert.Equal([new PointerChange(0, PointerPhase.Up, new Vector2(50.5f, Height - 50.5f))], Input.PointerChanges.ToArray());
    }

    [Fact]
    public void HeldKeyDrivesItsAxisAndTypes()
    {
        Player.MoveMouse(10, 10);
        Player.PressKey("w");
        ShowUntil(() => Input.Vertical == 1, "the key");
        Assert.StartsWith("w", Input.TypedText.ToString());

        Player.ReleaseKey("w");
        ShowUntil(() => Input.Vertical == 0, "the release");
    }

    [Fact]
    public void KeyTappedBetweenTwoFramesIsSeenAndEscapeDoesNotClose()
    {
        Player.MoveMouse(10, 10);
        Player.PressKey("Escape");
        Player.ReleaseKey("Escape");

        ShowUntil(() => Input.WasPressed(Key.Escape), "the tap");

        ShowUntil(() => !Input.IsHeld(Key.Escape), "the release");
        Assert.False(Window.IsCloseRequested);
    }
}
