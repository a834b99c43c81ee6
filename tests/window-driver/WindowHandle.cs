using System.Globalization;

namespace Dravo.Tests.Window;

/// <summary>The game's window as a player meets it. Positions are pixels from its top left, as in a screenshot.</summary>
public sealed class WindowHandle(VirtualScreen screen, string id)
{
    /// <summary>The window on that screen, or null while there is none.</summary>
    public static WindowHandle? Find(VirtualScreen screen) =>
        screen.Xdotool("search --onlyvisible --name Cargo.House") is { Length: > 0 } id ? new WindowHandle(screen, id) : null;

    public void MoveMouse(int x, int y) => screen.Xdotool($"mousemove --window {id} {x} {y}");

    public void PressMouse() => screen.Xdotool("mousedown 1");

    public void ReleaseMouse() => screen.Xdotool("mouseup 1");

    public void Click(int x, int y) => screen.Xdotool($"mousemove --window {id} {x} {y} click 1");

    /// <summary>Drags as slowly as <see cref="Click"/> clicks, then gives what was dragged a moment to settle.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY) => screen.Xdotool(
        $"mousemove --window {id} {fromX} {fromY} mousedown 1 sleep 0.4 "
        + $"mousemove --window {id} {toX} {toY} sleep 0.4 mouseup 1 sleep 1");

    /// <summary>Holds a key down, by its X name such as "w", "Left" or "Return".</summary>
    public void PressKey(string key) => screen.Xdotool($"keydown {key}");

    public void ReleaseKey(string key) => screen.Xdotool($"keyup {key}");

    /// <summary>Types one word.</summary>
    public void Type(string word) => screen.Xdotool($"type --delay 60 {word}");

    public void Resize(int width, int height) => screen.Xdotool($"windowmove {id} 0 0 windowsize --sync {id} {width} {height}");

    public Picture Capture()
    {
        Dictionary<string, int> place = screen.Xdotool($"getwindowgeometry --shell {id}")
            .Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
        return screen.Capture(place["X"], place["Y"], place["WIDTH"], place["HEIGHT"]);
    }
}
