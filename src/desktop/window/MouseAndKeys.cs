using System.Text;
using Raylib_cs;

namespace Dravo.Desktop;

/// <summary>Passes what the window's last poll saw of the mouse and the keyboard on to the engine.</summary>
internal static class MouseAndKeys
{
    public static void Report(InputFeed feed)
    {
        ReportMouse(feed);
        ReportKeys(feed);
        ReportText(feed);
    }

    private static void ReportMouse(InputFeed feed)
    {
        Vector2 position = ToPixels(Raylib.GetMousePosition());
        if (Raylib.GetMouseDelta() != Vector2.Zero)
        {
            feed.PointerMove(position);
        }

        if (Raylib.IsMouseButtonPressed(MouseButton.Left))
        {
            feed.PointerDown(position);
        }
        else if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            feed.PointerUp();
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
