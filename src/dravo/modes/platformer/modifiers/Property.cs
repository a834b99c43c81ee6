using System.Reflection;

namespace Dravo.Platformer.PropertyModifier;

/// <summary>A named float field or property of one object, and the value that it has free of modifiers.</summary>
public struct Property
{
    public FieldInfo? field;
    public PropertyInfo? property;
    public object target;

    private float _originalValue;

    public Property(object target, string memberName)
    {
        this.target = target;
        const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        field = target.GetType().GetField(memberName, Members);
        property = field is null ? target.GetType().GetProperty(memberName, Members) : null;
        if (field?.FieldType != typeof(float) && property?.PropertyType != typeof(float))
        {
            throw new ArgumentException($"{target.GetType().Name} has no float member named {memberName}.", nameof(memberName));
        }
    }

    public readonly float OriginalValue => _originalValue;

    public readonly float Get() => (float)(field is not null ? field.GetValue(target) : property!.GetValue(target))!;

    public readonly void Set(float value)
    {
        if (field is not null)
        {
            field.SetValue(target, value);
        }
        else
        {
            property!.SetValue(target, value);
        }
    }

    /// <summary>Takes the current value as the one free of modifiers.</summary>
    public void UpdateOriginal() => _originalValue = Get();
}
