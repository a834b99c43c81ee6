namespace Dravo.Core.Components;

/// <summary>Stores a trajectory but moves nothing along it.</summary>
public sealed class PhysicalMovementModule : BaseMovementModule<PhysicalMovementModule.Data>
{
    [Serializable]
    public sealed class Data : BaseData;
}
