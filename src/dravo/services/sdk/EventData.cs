/*
 * Holds one analytics event and writes it as JSON properties. From copies a parameter bag into
 * three fixed arrays, one for each kind of value, and Write turns the filled slots into numbered
 * key and value properties. A null key marks a slot as unused, which is how the arrays start out.
 */
using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>One event: its name, the level, and the parameters of a <see cref="Params"/> in numbered slots.</summary>
public sealed class EventData : RecordData
{
    public const string Path = "/v2/event";

    /// <summary>
    /// Must not be smaller than the limit of four that Params.Set keeps for each kind, or Fill
    /// would index past the end of an array.
    /// </summary>
    private const int Slots = 4;

    public readonly (string Key, string Value)[] strings = new (string, string)[Slots];
    public readonly (string Key, int Value)[] ints = new (string, int)[Slots];
    public readonly (string Key, double Value)[] doubles = new (string, double)[Slots];
    public string customData = "";

    public override string ApiPath => Path;

    /// <summary>Slots are filled in the bag's order.</summary>
    public static EventData From(string type, int level, Params parameters)
    {
        var data = new EventData { type = type, level = level, customData = parameters.customData };
        Fill(data.strings, parameters.stringVals);
        Fill(data.ints, parameters.intVals);
        Fill(data.doubles, parameters.doubleVals);
        return data;
    }

    /// <summary>
    /// Writes properties only; the caller must already have opened the JSON object, and closes it
    /// after adding its own fields.
    /// </summary>
    public override void Write(Utf8JsonWriter writer)
    {
        writer.WriteString("type", type);
        writer.WriteNumber("level", level);
        for (int i = 0; i < Slots; i++)
        {
            // Names count from 1: strings[0] holding ("mode", "easy") becomes "key_string1":"mode"
            // and "value_string1":"easy".
            string slot = $"{i + 1}";
            WritePair(writer, "string" + slot, strings[i].Key, () => writer.WriteString("value_string" + slot, strings[i].Value));
            WritePair(writer, "int" + slot, ints[i].Key, () => writer.WriteNumber("value_int" + slot, ints[i].Value));
            WritePair(writer, "double" + slot, doubles[i].Key, () => writer.WriteNumber("value_double" + slot, doubles[i].Value));
        }

        writer.WriteString("custom_data", customData);
    }

    private static void Fill<T>((string Key, T Value)[] slots, Dictionary<string, T> values)
    {
        int i = 0;
        foreach ((string key, T value) in values)
        {
            slots[i++] = (key, value);
        }
    }

    // An empty slot is left out, as the service expects.
    private static void WritePair(Utf8JsonWriter writer, string slot, string? key, Action writeValue)
    {
        if (key is not null)
        {
            writer.WriteString("key_" + slot, key);
            writeValue();
        }
    }
}
