namespace Dravo.Core;

/// <summary>Something that takes part in a level's wiring: it has numbered inputs and, optionally, outgoing wires.</summary>
public interface ILogicComponent
{
    LogicConnections? Connections { get; set; }

    /// <summary>Receives a value on input slot <paramref name="index"/> and gives the answer, if there is one.</summary>
    object? HandleInput(ILogicComponent? sender, int index, object? input);
}
