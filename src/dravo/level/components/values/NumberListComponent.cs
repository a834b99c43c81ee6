namespace Dravo.Core.Components;

/// <summary>A list of numbers. Its slots are those of <see cref="BaseListComponent"/>.</summary>
public sealed class NumberListComponent : BaseListComponent<NumberListComponent.Data, float>
{
    [Serializable]
    public sealed class Data : BaseListComponent.Data<float>;
}
