namespace Dravo.Engine;

/// <summary>Hands each frame's input to the gestures of the pointers, and the wheel to what lies under the mouse.</summary>
internal sealed class PointerRouter
{
    private readonly Dictionary<int, PointerGesture> _gestures = [];
    private readonly PointerTarget _wheeled = new();

    /// <summary>The field that typing goes to. A press anywhere else takes that away.</summary>
    public InputField? Focus { get; set; }

    public void Route()
    {
        foreach (PointerChange change in Input.PointerChanges)
        {
            Route(change);
        }

        if (Input.Wheel != Vector2.Zero)
        {
            _wheeled.Aim(CanvasRaycaster.TopmostAt(Input.PointerPosition), static behaviour => behaviour is IWheelHandler);
            _wheeled.Send<IWheelHandler, Vector2>(Input.Wheel, static (handler, notches) => handler.OnWheel(notches));
        }
    }

    /// <summary>Ends every press without a click.</summary>
    public void CancelAll()
    {
        foreach (PointerGesture gesture in _gestures.Values)
        {
            gesture.Release(hit: null);
        }
    }

    private void Route(PointerChange change)
    {
        if (!_gestures.TryGetValue(change.Id, out PointerGesture? gesture))
        {
            _gestures[change.Id] = gesture = new PointerGesture(change.Id);
        }

        if (change.Phase == PointerPhase.Move)
        {
            gesture.Move(change.Position);
            return;
        }

        Graphic? hit = CanvasRaycaster.TopmostAt(change.Position);
        if (change.Phase == PointerPhase.Up)
        {
            gesture.Release(hit);
            return;
        }

        if (hit?.SceneObject.GetInParents<InputField>() != Focus)
        {
            Focus = null;
        }

        gesture.Press(change.Position, hit);
    }
}
