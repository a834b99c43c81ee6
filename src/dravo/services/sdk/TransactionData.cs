/*
 * Writes one money change as JSON properties for the transaction endpoint; type and level are
 * inherited from the base record, and the writer must already be inside an open object.
 */
using System.Text.Json;

namespace Dravo.QuillardSDK;

/// <summary>One change of the player's money.</summary>
public sealed class TransactionData : RecordData
{
    public const string Path = "/v2/transaction";

    public long amount;
    public long finalAmount;
    public string source = "";

    public override string ApiPath => Path;

    public override void Write(Utf8JsonWriter writer)
    {
        writer.WriteString("type", type);
        writer.WriteNumber("amount", amount);
        writer.WriteNumber("final_amount", finalAmount);
        writer.WriteString("source", source);
        writer.WriteNumber("level", level);
    }
}
