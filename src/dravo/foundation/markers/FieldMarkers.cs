namespace Dravo;

// These markers tell authoring tools what a field holds. Nothing reads them while the game runs.

/// <summary>The referenced object must implement an interface.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InterfaceConstraintAttribute(Type interfaceType, string? referenceField = null) : Attribute
{
    public readonly Type interfaceType = interfaceType;
    public readonly string? referenceField = referenceField;
}

/// <summary>The field refers to a behaviour on the same scene object.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OwnComponentAttribute(Type? type = null, bool findAutomatically = false) : Attribute
{
    public readonly Type? type = type;
    public readonly bool findAutomatically = findAutomatically;
}

/// <summary>The field is picked from the assets that carry a label.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabelPickerAttribute(string label, bool allowSceneObjects = false, Type? type = null) : Attribute
{
    public readonly string label = label;
    public readonly bool allowSceneObjects = allowSceneObjects;
    public readonly Type? type = type;
}

/// <summary>The integer is the index of a physics layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;

/// <summary>The integer has one bit for each physics layer.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerMaskAttribute : Attribute;

/// <summary>The integer is a team of the <see cref="GameSetup"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class TeamAttribute : Attribute;

/// <summary>The field may be shown but not edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;
