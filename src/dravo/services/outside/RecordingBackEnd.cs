namespace Dravo;

/// <summary>
/// The base of the local stand-ins for outside services that have nothing to show: each keeps a line for every call it is
/// given, for the developer and the tests to read.
/// </summary>
public abstract class RecordingBackEnd
{
    private readonly List<string> _calls = [];

    /// <summary>The calls so far, oldest first, as the name of the call and its arguments.</summary>
    public IReadOnlyList<string> Calls => _calls;

    protected void Record(string call) => _calls.Add(call);
}
