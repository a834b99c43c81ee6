namespace Dravo.Brackton;

/// <summary>
/// A piece of furniture: a main piece with child pieces nested in its template, the income it adds to its room once placed,
/// and the upgrades that can be bought for it.
/// </summary>
public partial class CargoItem : Behaviour
{
    // Read into and written back from when a material is switched, so that a switch allocates only the new array.
    private static readonly List<Material?> s_materials = [];

    /// <summary>The floor footprint, x by z, which sizes the slot's marker.</summary>
    public Vector2 area;

    /// <summary>Optional: its children are brought into place one after another.</summary>
    public Transform? animationParent;

    /// <summary>The child pieces of a main template, which sit inside it.</summary>
    public CargoItem[]? children;

    public bool isPrime;

    /// <summary>Whether the slot's navigation obstacle goes on once the main piece stands.</summary>
    public bool hasNavMeshObstacle = true;

    /// <summary>Money a second added to the room once placed, before the slot's multiplier.</summary>
    public int income = 100;

    public Upgrade[]? upgrades;

    /// <summary>On an instance: the template it was handed out for.</summary>
    public CargoItem? PrefabReference { get; set; }

    public CargoType Type => isPrime ? CargoType.Prime : CargoType.Normal;

    public int ChildCount => children?.Length ?? 0;

    public int UpgradeCount => upgrades?.Length ?? 0;

    public Vector3 Area3D => new(area.X, 0f, area.Y);

    /// <summary>Called when the piece comes to rest in its slot.</summary>
    public virtual void OnPlaced()
    {
    }

    public void SetUpgradeActive(int index, bool active) => upgrades![index].SetActive(s_materials, active);

    /// <summary>Shows the piece as it comes out of its box.</summary>
    public void DisableAllUpgrades()
    {
        for (int i = 0; i < UpgradeCount; i++)
        {
            SetUpgradeActive(i, false);
        }
    }
}
