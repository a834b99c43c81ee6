namespace Dravo.Engine;

/// <summary>Which layers meet which in a physics world. At first they all do.</summary>
public sealed class LayerMatrix
{
    private readonly int[] _ignored = new int[LayerMask.LayerCount];

    /// <summary>Raised after every change, so that a solver can filter its contacts again.</summary>
    public event Action? Changed;

    public bool Meets(int layerA, int layerB) => MaskOf(layerA).Contains(layerB);

    /// <summary>The layers that a layer meets.</summary>
    public LayerMask MaskOf(int layer) => ~_ignored[layer];

    public void Set(int layerA, int layerB, bool meets)
    {
        SetOneWay(layerA, layerB, meets);
        SetOneWay(layerB, layerA, meets);
        Changed?.Invoke();
    }

    private void SetOneWay(int layer, int other, bool meets) =>
        _ignored[layer] = meets ? _ignored[layer] & ~(1 << other) : _ignored[layer] | (1 << other);
}
