namespace Dravo.Core.Components;

/// <summary>Lets the level's logic read, place and drive one 2D body.</summary>
public sealed class Rigidbody2DOperationsComponent : ComponentDefinition<Rigidbody2DOperationsComponent.Data>
{
    /// <summary>Points and velocities travel as 3D vectors. Without a body, only <see cref="SetBody"/> does anything.</summary>
    public static class In
    {
        /// <summary>Takes a body or none, as does every input that is not listed here.</summary>
        public const int SetBody = 0;
        public const int GetPosition = 1;
        public const int SetPosition = 2;

        /// <summary>Sets the velocity that reaches a point in one physics step.</summary>
        public const int MoveTo = 3;
        public const int SetVelocity = 4;
    }

    public static class Out
    {
        /// <summary>Asks for the body at the first physics step, unless one has been set by then.</summary>
        public const int Body = 0;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        private Body2D? _rb;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            Player.FixedActionManager.DoTimedAction(0f, null, RequestBody);
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            Body2D? body = _rb.OrNull();
            switch (index)
            {
                case In.GetPosition:
                    return body?.Position.ToXY();
                case In.SetPosition:
                    body?.Position = SlotValue.As<Vector3>(input).XY;
                    break;
                case In.MoveTo:
                    body?.Velocity = (SlotValue.As<Vector3>(input).XY - body.Position) / Clock.FixedDeltaTime;
                    break;
                case In.SetVelocity:
                    body?.Velocity = SlotValue.As<Vector3>(input).XY;
                    break;
                default:
                    _rb = (Body2D?)input;
                    break;
            }

            return null;
        }

        private void RequestBody(object? data, bool completed) => _rb = _rb.OrNull() ?? Fire(Out.Body) as Body2D;
    }
}
