namespace Dravo;

/// <summary>Marks an int field as the hash of an animator state.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class AnimatorStateAttribute(string? noneOption = null) : Attribute
{
    /// <summary>What hash 0 is called, where it is allowed.</summary>
    public readonly string? noneOption = noneOption;
}

/// <summary>Marks an int field as the hash of a bool parameter.</summary>
public sealed class AnimatorBoolParameterAttribute() : AnimatorStateAttribute("none");

/// <summary>Marks an int field as the hash of a float parameter.</summary>
public sealed class AnimatorFloatParameterAttribute() : AnimatorStateAttribute("none");

/// <summary>Marks an int field as the hash of an int parameter.</summary>
public sealed class AnimatorIntParameterAttribute() : AnimatorStateAttribute("none");

/// <summary>Marks an int field as the hash of a trigger.</summary>
public sealed class AnimatorTriggerAttribute() : AnimatorStateAttribute("none");
