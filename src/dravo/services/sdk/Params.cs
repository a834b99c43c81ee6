namespace Dravo.QuillardSDK;

/// <summary>The parameters of one analytics event: up to four of each kind, and a free text.</summary>
public sealed class Params
{
    private const int MostOfAKind = 4;
    private const string TooMany = "You cannot set more than 4 string values for event parameters.";

    public readonly Dictionary<string, string> stringVals = [];
    public readonly Dictionary<string, int> intVals = [];
    public readonly Dictionary<string, double> doubleVals = [];
    public string customData = "";

    public static Params New() => new();

    /// <summary>Refuses, with an error, once four strings are held, even to replace one of them.</summary>
    public Params Set(string key, string value) => Put(stringVals, key, value);

    /// <inheritdoc cref="Set(string, string)"/>
    public Params Set(string key, int value) => Put(intVals, key, value);

    /// <inheritdoc cref="Set(string, string)"/>
    public Params Set(string key, double value) => Put(doubleVals, key, value);

    public void CustomString(string data) => customData = data;

    private Params Put<T>(Dictionary<string, T> values, string key, T value)
    {
        if (values.Count >= MostOfAKind)
        {
            // The text names strings for every kind: analytics dashboards match on it.
            Log.Error(TooMany);
        }
        else
        {
            values[key] = value;
        }

        return this;
    }
}
