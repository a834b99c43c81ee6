/*
 * Turns each social call into one line of text in the inherited list, and completes initialization
 * inside Init itself.
 */
using System.Globalization;

namespace Dravo;

/// <summary>The social client of this machine: it is ready at once, and keeps what it is told.</summary>
public sealed class LocalSocialSdk : RecordingBackEnd, ISocialSdk
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitialized)
    {
        Record(nameof(Init));
        IsInitialized = true;
        // Runs before Init returns, and after the flag is set, so a callback that checks
        // IsInitialized sees true.
        onInitialized();
    }

    public void ActivateApp() => Record(nameof(ActivateApp));

    public void SetAdvertiserTrackingEnabled(bool enabled) => Record($"{nameof(SetAdvertiserTrackingEnabled)} {enabled}");

    public void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object> parameters)
    {
        // Ordinal key order keeps the line independent of the dictionary's order: "buy", 1.5 and
        // {b=2, a=1} give "LogAppEvent buy 1.5 a=1 b=2".
        IEnumerable<string> pairs = parameters.OrderBy(pair => pair.Key, StringComparer.Ordinal)
            .Select(pair => $"{pair.Key}={Convert.ToString(pair.Value, CultureInfo.InvariantCulture)}");
        string sum = valueToSum?.ToString(CultureInfo.InvariantCulture) ?? "-";
        Record($"{nameof(LogAppEvent)} {name} {sum} {string.Join(' ', pairs)}");
    }
}
