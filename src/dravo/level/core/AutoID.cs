using System.Globalization;

namespace Dravo.Core;

/// <summary>
/// Takes an id when it is made, on any thread. The id is shared, not the instance's own: every instance shows the one that was
/// taken last.
/// </summary>
public sealed class AutoID
{
    public AutoID()
    {
        Allocator shared = World.Local<Allocator>();
        lock (shared.Lock)
        {
            shared.id = shared.ReUse.TryDequeue(out uint returned) ? returned : ++shared.UsedCounter;
        }
    }

    /// <summary>The id that was taken last.</summary>
    public static uint ID() => World.Local<Allocator>().id;

    /// <summary>Gives back the id that was taken last.</summary>
    public static void Dispose()
    {
        Allocator shared = World.Local<Allocator>();
        lock (shared.Lock)
        {
            shared.ReUse.Enqueue(shared.id);
        }
    }

    /// <summary>Counts from 1 again. Ids that were given back stay queued, so they can then come twice.</summary>
    public static void Reset() => World.Local<Allocator>().UsedCounter = 0;

    public override string ToString() => ID().ToString(CultureInfo.InvariantCulture);

    private sealed class Allocator
    {
        public readonly Lock Lock = new();
        public readonly Queue<uint> ReUse = new();
        public uint UsedCounter;
        public uint id = 1;
    }
}
