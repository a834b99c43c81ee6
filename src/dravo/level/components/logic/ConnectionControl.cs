namespace Dravo.Core.Components;

/// <summary>
/// A router: it passes values on to the selected output. Input n, for any n that is not a named slot, selects output n.
/// </summary>
public sealed class ConnectionControl : ComponentDefinition<ConnectionControl.Data>
{
    public static class In
    {
        /// <summary>Passes the value on and gives the last target's answer.</summary>
        public const int Route = Data.c_idInput;
        public const int SelectAll = Data.c_idEnableAll;
        public const int SelectNone = Data.c_idDisableAll;

        /// <summary>Selects the output whose id is the float sent.</summary>
        public const int Select = Data.c_idSelectIndex;
    }

    [Serializable]
    public sealed class Data : WiredComponent
    {
        public const int c_idInput = 100;
        public const int c_idEnableAll = 101;
        public const int c_idDisableAll = 102;
        public const int c_idSelectIndex = 103;

        public const int AllWires = -1;
        public const int NoWire = -2;

        /// <summary>How many outputs a designer is offered. It has no effect on a running level.</summary>
        public int connectionCount;

        /// <summary>The selection at the start: an output, <see cref="AllWires"/> or <see cref="NoWire"/>.</summary>
        public int defaultIndex;

        private int _selectedIndex;

        public override void Start(InitArgs initData)
        {
            base.Start(initData);
            _selectedIndex = defaultIndex;
        }

        public override object? HandleInput(ILogicComponent? sender, int index, object? input)
        {
            if (index == In.Route)
            {
                return Trigger(input);
            }

            _selectedIndex = index switch
            {
                In.SelectAll => AllWires,
                In.SelectNone => NoWire,
                In.Select => SlotValue.AsIndex(input),
                _ => index,
            };
            return null;
        }

        /// <inheritdoc cref="In.Route"/>
        public object? Trigger(object? value) => _selectedIndex switch
        {
            NoWire => null,
            AllWires => FireEveryWire(value),
            _ => Fire(_selectedIndex, value),
        };

        private object? FireEveryWire(object? value)
        {
            object? answer = null;
            for (int i = 0; i < Connections?.List.Count; i++)
            {
                LogicConnection wire = Connections.List[i];
                answer = Args.components[wire.target].HandleInput(this, wire.input, value);
            }

            return answer;
        }
    }
}
