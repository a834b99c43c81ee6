namespace Dravo;

/// <summary>A curve that can be stored in a level record. Call <see cref="EnsureInit"/> before evaluating it.</summary>
[Serializable]
public struct Curve(Keyframe[] keys)
{
    /// <summary>The name under which the keys are stored.</summary>
    public const string c_keyArrayName = nameof(_keys);

    [Persist]
    private Keyframe[] _keys = keys;

    private FloatCurve? _curve;

    /// <summary>Copies of a curve share this array. Null unless <see cref="IsValid"/>.</summary>
    public readonly Keyframe[] Keys => _keys;

    /// <summary>False for the default value, which has no key array.</summary>
    public readonly bool IsValid => _keys is not null;

    /// <summary>The time of the last key.</summary>
    public readonly float TotalTime => _keys[^1].time;

    public static Curve New() => new([]);

    /// <param name="forced">Builds the evaluator anew, as is needed after the keys have changed.</param>
    public void EnsureInit(bool forced = false)
    {
        if (forced || _curve is null)
        {
            _curve = ToAnimationCurve();
        }
    }

    public readonly FloatCurve ToAnimationCurve() => new(Array.ConvertAll(_keys ?? [], key => (CurveKey)key));

    public readonly float Evaluate(float time) =>
        (_curve ?? throw new InvalidOperationException($"Call {nameof(EnsureInit)} before evaluating a curve.")).Evaluate(time);

    /// <summary>Takes over an engine curve, and its keys with it.</summary>
    public void UpdateKeys(FloatCurve curve)
    {
        _curve = curve;
        Array.Resize(ref _keys, curve.Keys.Length);
        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i] = curve.Keys[i];
        }
    }
}
