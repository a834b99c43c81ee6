namespace Dravo.Engine;

/// <summary>The window's drawing area, in pixels from its lower left corner.</summary>
public static class Screen
{
    public static int Width => World.Local<State>().Width;

    public static int Height => World.Local<State>().Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Called by the window, and by tests. A side is never less than one pixel.</summary>
    public static void Resize(int width, int height)
    {
        State state = World.Local<State>();
        (state.Width, state.Height) = (Math.Max(width, 1), Math.Max(height, 1));
    }

    private sealed class State
    {
        public int Width { get; set; } = 1280;

        public int Height { get; set; } = 720;
    }
}
