namespace Dravo.Core.Components;

/// <summary>A list of vectors. Its slots are those of <see cref="BaseListComponent"/>.</summary>
public sealed class Vector3ListComponent : BaseListComponent<Vector3ListComponent.Data, Vector3>
{
    [Serializable]
    public sealed class Data : BaseListComponent.Data<Vector3>;
}
