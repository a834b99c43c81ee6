using Dravo.Core;

namespace Dravo.Brackton;

/// <summary>The rooms of a level and the furniture slots that lie inside each room's floor rectangle.</summary>
public sealed class RoomManager
{
    public const string c_key = "bk_rm";

    private readonly List<RoomContent> _rooms = [];
    private readonly RoomContent _nullRoom = new(default, []);

    /// <summary>In the order the rooms registered.</summary>
    public IReadOnlyList<RoomContent> Rooms => _rooms;

    /// <summary>The slots that lie in no room.</summary>
    public RoomContent NullRoom => _nullRoom;

    public static RoomManager Get(LevelPlayer player) => player.GetOrCreateExtra(c_key, static _ => new RoomManager());

    /// <summary>A fresh index of a level's rooms and slots, from its records in key order, without playing it.</summary>
    public static RoomManager Editor_New(Level level)
    {
        var index = new RoomManager();
        AutoIndexedMap<LevelComponentData>.PairEnumerator records = level.Components.GetPairEnumerator();
        while (records.MoveNext())
        {
            (int key, LevelComponentData data) = records.Current;
            object? record = data.GetObject();
            if (record is RoomSpawnerComponent.Data room)
            {
                index.AddRoom(key, room);
            }
            else if (record is DropZoneComponent.Data slot)
            {
                index.AddItem(key, slot);
            }
        }

        return index;
    }

    /// <summary>Whether the slot's stored position lies in the room's rectangle: lower edges in, upper edges out.</summary>
    public static bool Contains(RoomSpawnerComponent.Data room, DropZoneComponent.Data slot)
    {
        Vector3 local = Vector3.Transform(slot.position - room.position, Quaternion.Inverse(room.Rotation));
        float halfX = room.size.X / 2f;
        float halfZ = room.size.Y / 2f;
        return local.X >= -halfX && local.X < halfX && local.Z >= -halfZ && local.Z < halfZ;
    }

    /// <summary>Adds a room, and moves into it the slots registered so far that lie in it.</summary>
    public void AddRoom(int id, RoomSpawnerComponent.Data room)
    {
        var content = new RoomContent(new ComponentReference<RoomSpawnerComponent.Data>(id, room), []);
        _rooms.Add(content);
        List<ComponentReference<DropZoneComponent.Data>> homeless = _nullRoom.items;
        for (int i = 0; i < homeless.Count; i++)
        {
            if (Contains(room, homeless[i].value))
            {
                content.items.Add(homeless[i]);
                homeless.RemoveAt(i--);
            }
        }
    }

    /// <summary>Adds a slot to the first room that contains it, or to the slots of no room.</summary>
    public void AddItem(int id, DropZoneComponent.Data slot)
    {
        var reference = new ComponentReference<DropZoneComponent.Data>(id, slot);
        foreach (RoomContent room in _rooms)
        {
            if (Contains(room.room.value, slot))
            {
                room.items.Add(reference);
                return;
            }
        }

        _nullRoom.items.Add(reference);
    }

    public bool TryGetRoomContent(int roomId, out RoomContent content)
    {
        foreach (RoomContent room in _rooms)
        {
            if (room.room.id == roomId)
            {
                content = room;
                return true;
            }
        }

        content = new RoomContent(default, []);
        return false;
    }

    /// <summary>A record and its key.</summary>
    public readonly record struct ComponentReference<T>(int id, T value);

    /// <summary>A room and the slots inside it.</summary>
    public readonly record struct RoomContent(
        ComponentReference<RoomSpawnerComponent.Data> room,
        List<ComponentReference<DropZoneComponent.Data>> items);
}
