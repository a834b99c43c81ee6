using System.Text;
using Raylib_cs;

namespace Dravo.Desktop;

/// <summary>Passes what the window's last poll saw of the mouse and the keyboard on to the engine.</summary>
internal sealed class MouseAndKeys
{
    private bool _isButtonHeld;

    /// <param name="sawPress">Whether the poll is known to have included a press, which it may have seen end too.</param>
    public void Report(InputFeed feed, bool sawPress)
    {
        ReportMouse(feed, sawPress);
        ReportKeys(feed);
        ReportText(feed);
    }

    private void ReportMouse(InputFeed feed, bool sawPress)
    {
        Vector2 position = ToPixels(Raylib.GetMousePosition());
        if (Raylib.GetMouseDelta() != Vector2.Zero)
        {
            feed.PointerMove(position);
        }

        // However short a click is, it is held for one frame.
        bool isNewPress = sawPress || Raylib.IsMouseButtonPressed(MouseButton.Left);
        if (_isButtonHeld && (isNewPress || Raylib.IsMouseButtonUp(MouseButton.Left)))
        {
            _isButtonHeld = false;
            feed.PointerUp();
        }

        if (isNewPress)
        {
            _isButtonHeld = true;
            feed.PointerDown(position);
        }

        feed.TurnWheel(Raylib.GetMouseWheelMoveV());
    }

    // The mouse is reported in window units from the top left; a high-density screen has several pixels to the unit.
    private static Vector2 ToPixels(Vector2 mouse)
    {
        float density = Raylib.GetRenderWidth() / (float)Math.Max(1, Raylib.GetScreenWidth());
        return new Vector2(mouse.X + 0.5f, Raylib.GetScreenHeight() - mouse.Y - 0.5f) * density;
    }

    private static void ReportKeys(InputFeed feed)
    {
        foreach ((KeyboardKey physical, Key key) in KeyMap.Pairs)
        {
            if (Raylib.IsKeyReleased(physical))
            {
                feed.KeyUp(key);
            }
            else if (Raylib.IsKeyPressedRepeat(physical) && Raylib.IsKeyDown(physical))
            {
                feed.KeyDown(key);
            }
        }

        // Only the queue knows of a key that was pressed and released between two polls.
        while ((KeyboardKey)Raylib.GetKeyPressed() is not KeyboardKey.Null and var physical)
        {
            if (KeyMap.Find(physical) is Key key)
            {
                feed.KeyDown(key);
                if (!Raylib.IsKeyDown(physical))
                {
                    feed.KeyUp(key);
                }
            }
        }
    }

    private static void ReportText(InputFeed feed)
    {
        Span<char> units = stackalloc char[2];
        while (Raylib.GetCharPressed() is not 0 and int code)
        {
            if (Rune.TryCreate(code, out Rune character))
            {
                feed.Type(units[..character.EncodeToUtf16(units)]);
            }
        }
    }
}
