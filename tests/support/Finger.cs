namespace Dravo.Tests;

/// <summary>
/// Works the UI as a player does, by pointer input at real screen positions, running frames as it goes. Aiming at a widget fails
/// the test when the widget is hidden, off the screen or covered.
/// </summary>
/// <param name="runFrame">Runs one frame: <c>() => RunFrames()</c>.</param>
public sealed class Finger(Action runFrame, int id = Input.PrimaryPointer)
{
    /// <summary>Where the finger last was, in pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>The pixel at the middle of a UI object.</summary>
    public static Vector2 CenterOf(Behaviour widget)
    {
        var rect = (UIRect)widget.Transform;
        return rect.LocalToScreen(rect.Area.Center);
    }

    /// <summary>Whether a press at the middle of a UI object would land on it or on one of its children.</summary>
    public static bool CanReach(Behaviour widget) => ObstacleTo(widget) is null;

    public void Tap(Behaviour widget)
    {
        Press(widget);
        Release();
    }

    public void Tap(Vector2 screenPoint)
    {
        Press(screenPoint);
        Release();
    }

    /// <summary>Lets a frame lay the widget out, then presses its middle.</summary>
    public void Press(Behaviour widget)
    {
        runFrame();
        if (ObstacleTo(widget) is { } obstacle)
        {
            Assert.Fail($"{widget.Transform.Path} cannot be pressed: {obstacle}.");
        }

        Press(CenterOf(widget));
    }

    public void Press(Vector2 screenPoint)
    {
        Input.Feed.PointerDown(Position = screenPoint, id);
        runFrame();
    }

    /// <summary>Moves in a straight line, one equal step a frame.</summary>
    public void MoveTo(Vector2 screenPoint, int frames = 1)
    {
        Vector2 start = Position;
        for (int frame = 1; frame <= frames; frame++)
        {
            Input.Feed.PointerMove(Position = Vector2.Lerp(start, screenPoint, (float)frame / frames), id);
            runFrame();
        }
    }

    public void MoveBy(Vector2 pixels, int frames = 1) => MoveTo(Position + pixels, frames);

    public void Release()
    {
        Input.Feed.PointerUp(id);
        runFrame();
    }

    /// <summary>Presses a widget, moves, and lets go while still moving.</summary>
    public void Drag(Behaviour widget, Vector2 pixels, int frames = 10)
    {
        Press(widget);
        MoveBy(pixels, frames);
        Release();
    }

    /// <summary>Taps a field and types at the end of its text.</summary>
    public void Type(InputField field, string text)
    {
        Tap(field);
        Input.Feed.Type(text);
        runFrame();
    }

    private static string? ObstacleTo(Behaviour widget)
    {
        if (!widget.SceneObject.IsActiveInHierarchy)
        {
            return "it is inactive";
        }

        Vector2 center = CenterOf(widget);
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(center))
        {
            return $"it is off the screen, at {center}";
        }

        return CanvasRaycaster.TopmostAt(center) switch
        {
            null => $"nothing takes presses at {center}",
            { Transform: var hit } when !hit.IsWithin(widget.Transform) => $"{hit.Path} takes the press",
            _ => null,
        };
    }
}
