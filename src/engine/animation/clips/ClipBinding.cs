/*
 * Carries values between clip tracks and one property of a scene object. TryCreate finds the
 * object that holds the property, and the constructor records its value as Rest. After that,
 * Sample turns a track into a value, Blend mixes two values, and Apply writes the result. Rest is
 * read only once, so a binding must be created before a clip changes its property.
 */
namespace Dravo.Engine;

/// <summary>
/// One driven property of one object. Every kind of value travels as four floats, so that a pose is a flat array.
/// </summary>
internal sealed class ClipBinding
{
    private const float FlagThreshold = 0.5f;

    private readonly Transform _owner;
    private readonly ClipProperty _property;
    private readonly object _target;

    private ClipBinding(Transform owner, ClipProperty property, object target)
    {
        _owner = owner;
        _property = property;
        _target = target;
        // Read depends on the three fields above, so this has to come last.
        Rest = Read();
    }

    /// <summary>The value from before any clip touched it, which shows wherever no clip drives the property.</summary>
    public Vector4 Rest { get; }

    /// <summary>Null when the object has no behaviour with that property.</summary>
    public static ClipBinding? TryCreate(Transform owner, ClipProperty property)
    {
        SceneObject sceneObject = owner.SceneObject;
        object? target = property switch
        {
            ClipProperty.Color => sceneObject.Get<ITintable>(),
            ClipProperty.Alpha => sceneObject.Get<IFadeable>() ?? (object?)sceneObject.Get<ITintable>(),
            ClipProperty.Interactable => sceneObject.Get<IInteractable>(),
            _ => owner,
        };
        return target is null ? null : new ClipBinding(owner, Driven(property), target);
    }

    /// <summary>
    /// Folding Offset into Position here lets tracks of both kinds share one binding, and so a
    /// single value in the pose.
    /// </summary>
    public bool Drives(Transform owner, ClipProperty property) => _owner == owner && _property == Driven(property);

    public Vector4 Sample(ClipTrack track, float time)
    {
        Vector4 value = track.Evaluate(time);
        // Switches on the track's property because the binding's own is never Offset. With a rest
        // x of 2, an offset of 0.5 gives 2.5. Euler angles become a quaternion here, the form that
        // Read, Blend and Write use for rotations.
        return track.Property switch
        {
            ClipProperty.Offset => Rest + value,
            ClipProperty.Rotation => Rotations.Euler(value.AsVector3()).AsVector4(),
            _ => value,
        };
    }

    /// <summary>
    /// Rotations are quaternions, so they turn along an arc instead of being mixed component by
    /// component.
    /// </summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float weight) => _property == ClipProperty.Rotation
        ? Quaternion.Slerp(from.AsQuaternion(), to.AsQuaternion(), weight).AsVector4()
        : Vector4.Lerp(from, to, weight);

    /// <summary>Writes only a change, so that a held pose disturbs neither layout nor cached shadows.</summary>
    public void Apply(Vector4 value)
    {
        // Existence is tested first, so that a destroyed target is not read.
        if (_target.Exists() && value != Read())
        {
            Write(value);
        }
    }

    private static ClipProperty Driven(ClipProperty property) =>
        property == ClipProperty.Offset ? ClipProperty.Position : property;

    private static Vector4 Scalar(float value) => new(value, 0f, 0f, 0f);

    private static Vector4 Flag(bool isSet) => Scalar(isSet ? 1f : 0f);

    /// <summary>
    /// The fallback arm reads the position. IFadeable comes before ITintable, as in TryCreate and
    /// Write, so a target that is both is read and written through the same member.
    /// </summary>
    private Vector4 Read() => (_property, _target) switch
    {
        (ClipProperty.Rotation, _) => _owner.LocalRotation.AsVector4(),
        (ClipProperty.Scale, _) => _owner.LocalScale.AsVector4(),
        (ClipProperty.Active, _) => Flag(_owner.SceneObject.IsActive),
        (ClipProperty.Color, ITintable tintable) => tintable.Color.ToVector(),
        (ClipProperty.Alpha, IFadeable fadeable) => Scalar(fadeable.Alpha),
        (ClipProperty.Alpha, ITintable tintable) => Scalar(tintable.Color.A),
        (ClipProperty.Interactable, IInteractable control) => Flag(control.Interactable),
        _ => _owner.LocalPosition.AsVector4(),
    };

    private void Write(Vector4 value)
    {
        switch (_property, _target)
        {
            case (ClipProperty.Position, _):
                _owner.LocalPosition = value.AsVector3();
                break;
            case (ClipProperty.Rotation, _):
                _owner.LocalRotation = value.AsQuaternion();
                break;
            case (ClipProperty.Scale, _):
                _owner.LocalScale = value.AsVector3();
                break;
            case (ClipProperty.Active, _):
                // A blend can give a fraction: going from 1 to 0 at weight 0.4 yields 0.6, which
                // still counts as on.
                _owner.SceneObject.IsActive = value.X >= FlagThreshold;
                break;
            case (ClipProperty.Color, ITintable tintable):
                tintable.Color = Color.FromVector(value);
                break;
            case (ClipProperty.Alpha, IFadeable fadeable):
                fadeable.Alpha = value.X;
                break;
            case (ClipProperty.Alpha, ITintable tintable):
                // Replaces only the alpha, so red, green and blue keep what another binding or
                // other code has set.
                tintable.Color = tintable.Color with { A = value.X };
                break;
            case (ClipProperty.Interactable, IInteractable control):
                control.Interactable = value.X >= FlagThreshold;
                break;
        }
    }
}
