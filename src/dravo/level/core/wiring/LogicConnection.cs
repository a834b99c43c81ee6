namespace Dravo.Core;

/// <summary>A wire from an output of the record that owns it to an input of another record of the same piece.</summary>
[Serializable]
public record struct LogicConnection
{
    public int input;
    public int output;
    public ElementReference target;

    public LogicConnection(int output, ElementReference target, int input)
    {
        this.output = output;
        this.target = target;
        this.input = input;
    }
}
