namespace Dravo.HyperCasualSetup;

/// <summary>The key of a remote value, as a designer picks it.</summary>
[Serializable]
public sealed class RemoteName
{
    public string name = "";

    public override string ToString() => name;
}
