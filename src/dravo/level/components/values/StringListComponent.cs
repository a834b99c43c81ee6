namespace Dravo.Core.Components;

/// <summary>A list of texts. Its slots are those of <see cref="BaseListComponent"/>.</summary>
public sealed class StringListComponent : BaseListComponent<StringListComponent.Data, string>
{
    [Serializable]
    public sealed class Data : BaseListComponent.Data<string>;
}
