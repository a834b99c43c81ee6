/*
 * Gathers pointer changes, typed text and key sets while keeping a running state for the primary
 * pointer. InputFeed fills one frame while InputState exposes another. At each exchange the
 * finished frame follows the collected one and is filled next, so the two alternate and their
 * lists are reused.
 */
using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>The input of one frame: what happened before it began, and what was still held then.</summary>
internal sealed class InputFrame
{
    private readonly List<PointerChange> _pointerChanges = new(16);
    private readonly List<char> _typedText = new(16);

    /// <summary>
    /// The span views the list's own storage, so it must not be kept past the next Add or Follow on
    /// this frame.
    /// </summary>
    public ReadOnlySpan<PointerChange> PointerChanges => CollectionsMarshal.AsSpan(_pointerChanges);

    public ReadOnlySpan<char> TypedText => CollectionsMarshal.AsSpan(_typedText);

    public Vector2 PointerPosition { get; private set; }

    public bool IsPointerHeld { get; private set; }

    public Vector2 Wheel { get; set; }

    public KeySet Held { get; set; }

    public KeySet Pressed { get; set; }

    public KeySet Typed { get; set; }

    public void Add(PointerChange change)
    {
        _pointerChanges.Add(change);
        if (change.Id == Input.PrimaryPointer)
        {
            PointerPosition = change.Position;
            // A move keeps the held state as it was, so hovering does not count as a press; Up
            // clears it.
            IsPointerHeld = change.Phase == PointerPhase.Down || (IsPointerHeld && change.Phase == PointerPhase.Move);
        }
    }

    public void Add(ReadOnlySpan<char> text) => _typedText.AddRange(text);

    /// <summary>Becomes the frame after <paramref name="previous"/>, in which nothing has happened yet.</summary>
    public void Follow(InputFrame previous)
    {
        _pointerChanges.Clear();
        _typedText.Clear();
        Wheel = Vector2.Zero;
        Pressed = default;
        Typed = default;
        // Carried over because a release may come many frames after its press.
        Held = previous.Held;
        PointerPosition = previous.PointerPosition;
        IsPointerHeld = previous.IsPointerHeld;
    }
}
