namespace Dravo.Engine;

/// <summary>What a <see cref="FloatCurve"/> does after its last key.</summary>
public enum CurveWrap
{
    /// <summary>Stays at the last key's value.</summary>
    Clamp = 0,

    /// <summary>Starts over from the first key, as often as it takes.</summary>
    Loop = 1,
}
