using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>A set that is quick to walk and to leave, and whose order depends only on what joined and left it.</summary>
internal sealed class Roster<T>
    where T : class
{
    private readonly List<T> _members = [];
    private readonly Dictionary<T, int> _places = [];

    public ReadOnlySpan<T> Members => CollectionsMarshal.AsSpan(_members);

    public void Add(T member)
    {
        _places.Add(member, _members.Count);
        _members.Add(member);
    }

    public void Remove(T member)
    {
        _places.Remove(member, out int place);
        T last = _members[^1];
        if (last != member)
        {
            _members[place] = last;
            _places[last] = place;
        }

        _members.RemoveAt(_members.Count - 1);
    }
}
