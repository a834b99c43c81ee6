namespace Dravo.Engine;

/// <summary>Collects input for the next frame. Positions are in pixels from the screen's bottom left.</summary>
public sealed class InputFeed
{
    private readonly Dictionary<int, Vector2> _heldPointers = [];
    private InputFrame _next = new();

    internal InputFeed()
    {
    }

    /// <summary>Presses a pointer; one that is already down only moves.</summary>
    public void PointerDown(Vector2 position, int id = Input.PrimaryPointer)
    {
        if (_heldPointers.TryAdd(id, position))
        {
            _next.Add(new PointerChange(id, PointerPhase.Down, position));
        }
        else
        {
            PointerMove(position, id);
        }
    }

    public void PointerMove(Vector2 position, int id = Input.PrimaryPointer)
    {
        if (_heldPointers.ContainsKey(id))
        {
            _heldPointers[id] = position;
        }

        _next.Add(new PointerChange(id, PointerPhase.Move, position));
    }

    /// <summary>Releases a pointer where it is; one that is not down is left alone.</summary>
    public void PointerUp(int id = Input.PrimaryPointer)
    {
        if (_heldPointers.Remove(id, out Vector2 position))
        {
            _next.Add(new PointerChange(id, PointerPhase.Up, position));
        }
    }

    /// <summary>Presses a key; one that is already down repeats.</summary>
    public void KeyDown(Key key)
    {
        if (!_next.Held.Contains(key))
        {
            _next.Pressed = _next.Pressed.With(key);
        }

        _next.Held = _next.Held.With(key);
        _next.Typed = _next.Typed.With(key);
    }

    public void KeyUp(Key key) => _next.Held = _next.Held.Without(key);

    public void Type(ReadOnlySpan<char> text) => _next.Add(text);

    public void TurnWheel(Vector2 notches) => _next.Wheel += notches;

    /// <summary>Lets go of every pointer and key, whose real release the window will not see once it has lost focus.</summary>
    public void ReleaseAll()
    {
        foreach (int id in _heldPointers.Keys)
        {
            PointerUp(id);
        }

        _next.Held = default;
    }

    /// <summary>Hands out what was collected, and takes the finished frame to collect into.</summary>
    internal InputFrame Exchange(InputFrame finished)
    {
        InputFrame collected = _next;
        finished.Follow(collected);
        _next = finished;
        return collected;
    }
}
