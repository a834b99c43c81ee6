namespace Dravo.Engine;

/// <summary>What the player is doing with pointers and keys. Readings stay the same for the whole of a frame.</summary>
public static class Input
{
    /// <summary>The id of the mouse, which stands for the first finger.</summary>
    public const int PrimaryPointer = 0;

    /// <summary>Where the window and tests report input. It takes effect at the start of the next frame.</summary>
    public static InputFeed Feed => State.Feed;

    /// <summary>What all pointers did since the previous frame, in order. Every press is followed by one release.</summary>
    public static ReadOnlySpan<PointerChange> PointerChanges => Frame.PointerChanges;

    /// <summary>Where the primary pointer was last seen, in pixels from the screen's bottom left.</summary>
    public static Vector2 PointerPosition => Frame.PointerPosition;

    /// <summary>Whether the primary pointer is down.</summary>
    public static bool IsPointerHeld => Frame.IsPointerHeld;

    /// <summary>The characters typed since the previous frame.</summary>
    public static ReadOnlySpan<char> TypedText => Frame.TypedText;

    /// <summary>Notches that the wheel turned since the previous frame; positive y is away from the player.</summary>
    public static Vector2 Wheel => Frame.Wheel;

    /// <summary>-1 for the left arrow or A, 1 for the right arrow or D, 0 for neither or both.</summary>
    public static float Horizontal => Pull(Key.Right, Key.D) - Pull(Key.Left, Key.A);

    /// <summary>-1 for the down arrow or S, 1 for the up arrow or W, 0 for neither or both.</summary>
    public static float Vertical => Pull(Key.Up, Key.W) - Pull(Key.Down, Key.S);

    private static InputState State => World.Local<InputState>();

    private static InputFrame Frame => State.Current;

    public static bool IsHeld(Key key) => Frame.Held.Contains(key);

    /// <summary>Whether the key went down since the previous frame, even if it is up again.</summary>
    public static bool WasPressed(Key key) => Frame.Pressed.Contains(key);

    /// <summary>Whether the key went down or repeated since the previous frame, as editing text needs.</summary>
    public static bool WasTyped(Key key) => Frame.Typed.Contains(key);

    private static float Pull(Key arrow, Key letter) => IsHeld(arrow) || IsHeld(letter) ? 1f : 0f;
}
