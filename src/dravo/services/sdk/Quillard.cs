/*
 * Turns the game's analytics calls into records and puts them on the core's queue; the core sends
 * them later, from its own frames.
 */
namespace Dravo.QuillardSDK;

/// <summary>What the game calls to report to analytics. It queues records on the scene's <see cref="QuillardCore"/>.</summary>
public static class Quillard
{
    public static void Event(string type, int level, Params parameters) => CustomEvent(type, level, parameters);

    public static void CustomEvent(string type, int level, Params parameters)
    {
        if (Core() is { } core)
        {
            // Enqueue serialises the record at once, so its client time is the moment of this
            // call, not of sending.
            core.Enqueue(EventData.From(type, level, parameters));
        }
    }

    public static void Transaction(string type, int level, long amount, long finalAmount, string source)
    {
        if (Core() is { } core)
        {
            core.Enqueue(
                new TransactionData { type = type, level = level, amount = amount, finalAmount = finalAmount, source = source });
        }
    }

    private static QuillardCore? Core()
    {
        // Looked up on every call, because the core registers itself when created and unregisters
        // when destroyed.
        QuillardCore? core = QuillardCore.Instance;
        if (core is null)
        {
            Log.Warning("Quillard is not set up: the scene has no QuillardCore, so the record is dropped.");
        }

        return core;
    }
}
