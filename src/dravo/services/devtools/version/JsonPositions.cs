using System.Globalization;
using System.Text.Json;

namespace Dravo;

/// <summary>Reads a JSON text by position: the n-th element of an array, or the value of an object's n-th member.</summary>
internal static class JsonPositions
{
    /// <exception cref="ArgumentOutOfRangeException">There is no such position.</exception>
    /// <exception cref="InvalidOperationException">The node holds no positions.</exception>
    public static JsonElement At(JsonElement node, int position)
    {
        if (node.ValueKind == JsonValueKind.Array)
        {
            return (uint)position < (uint)node.GetArrayLength() ? node[position] : throw NoSuchPosition(position);
        }

        if (node.ValueKind == JsonValueKind.Object)
        {
            foreach (JsonProperty member in node.EnumerateObject())
            {
                if (position-- == 0)
                {
                    return member.Value;
                }
            }

            throw NoSuchPosition(position);
        }

        throw new InvalidOperationException($"A JSON {node.ValueKind} holds no positions.");
    }

    private static ArgumentOutOfRangeException NoSuchPosition(int position) =>
        new(nameof(position), position, "The node has no such position.");

    /// <summary>A node's text, whether a string or a number, read as a decimal integer.</summary>
    public static bool TryInteger(JsonElement node, out int value)
    {
        string? text = node.ValueKind == JsonValueKind.String ? node.GetString() : node.GetRawText();
        return int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);
    }
}
