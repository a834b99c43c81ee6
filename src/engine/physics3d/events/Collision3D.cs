namespace Dravo.Engine;

/// <summary>A collision as one of its two sides sees it. It holds only while the handler runs; an exit has no contacts.</summary>
public readonly struct Collision3D
{
    private readonly ContactPair _pair;
    private readonly bool _isFirst;

    internal Collision3D(ContactPair pair, bool isFirst) => (_pair, _isFirst) = (pair, isFirst);

    public Collider3D Own => (_isFirst ? _pair.First : _pair.Second).Collider;

    public Collider3D Other => (_isFirst ? _pair.Second : _pair.First).Collider;

    /// <summary>What this side received from the other in the step, friction included.</summary>
    public Vector3 Impulse => _isFirst ? _pair.Impulse : -_pair.Impulse;

    public int ContactCount => _pair.Points.Count;

    public ContactPoint3D GetContact(int index)
    {
        ContactPoint3D contact = _pair.Points[index];
        return _isFirst ? contact : contact with { Normal = -contact.Normal };
    }
}
