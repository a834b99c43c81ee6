using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>An analytics record as it goes over the wire. The core adds the fields of the device and the session.</summary>
public abstract class RecordData
{
    /// <summary>The service's path for records of this kind.</summary>
    public abstract string ApiPath { get; }

    public string type = "";
    public int level;

    public abstract void Write(Utf8JsonWriter writer);
}
