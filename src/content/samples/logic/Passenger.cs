using Dravo.Core;

namespace Dravo.Content.Samples;

/// <summary>Fires an output when it is first shown, for its spawner to relay.</summary>
internal sealed class Passenger : Behaviour, IComponentExtension, ILogicComponent
{
    public const int Boarded = 0;

    private Dictionary<int, BaseComponent> _records = [];

    public LogicConnections? Connections { get; set; }

    public void Start(BaseComponent.InitArgs initArgs) => _records = initArgs.components;

    public object? HandleInput(ILogicComponent? sender, int index, object? input) => null;

    protected override void OnStart() => Connections?.InvokeSimple(this, Boarded, null, _records);
}
