/*
 * Switches a furniture piece between its bought and unbought look. CargoItem lends its one static
 * scratch list to an upgrade, which flips its two objects and passes the list on to each material
 * entry. An upgrade is known by its index in the piece's array, which also picks its saved bit, so
 * reordering that array changes what existing saves mean.
 */
namespace Dravo.Brackton;

public partial class CargoItem
{
    /// <summary>A bought change to a piece: objects swapped, materials replaced, and the income it adds.</summary>
    [Serializable]
    public struct Upgrade
    {
        public string name;
        public Sprite? icon;
        /// <summary>
        /// Base price: GetUpgradeMoney multiplies it by the slot's costMultiplayer and rounds
        /// halves to even, so 25 at 0.5 gives 12.
        /// </summary>
        public int cost;
        public int income;

        /// <summary>Shown until the upgrade is bought.</summary>
        public SceneObject? objectToDisable;

        /// <summary>Shown once the upgrade is bought.</summary>
        public SceneObject? objectToEnable;

        public MaterialPath[]? materials;

        public readonly void SetActive(List<Material?> scratch, bool active)
        {
            if (objectToEnable is not null)
            {
                objectToEnable.IsActive = active;
            }

            if (objectToDisable is not null)
            {
                objectToDisable.IsActive = !active;
            }

            if (materials is null)
            {
                return;
            }

            foreach (MaterialPath path in materials)
            {
                path.SetActive(scratch, active);
            }
        }
    }

    /// <summary>One material of a renderer that an upgrade replaces.</summary>
    [Serializable]
    public struct MaterialPath
    {
        public Renderer? renderer;
        public int materialIndex;
        public Material? defaultMaterial;
        public Material? material;

        public readonly void SetActive(List<Material?> scratch, bool active)
        {
            if (renderer is null)
            {
                return;
            }

            Material? shown = active ? material : defaultMaterial;
            // With a single material, materialIndex plays no part.
            if (renderer.Materials.Length == 1)
            {
                renderer.Material = shown;
                return;
            }

            scratch.Clear();
            scratch.AddRange(renderer.Materials);
            // Of three materials, index 1 replaces only the middle one; an index outside the list
            // throws.
            scratch[materialIndex] = shown;
            renderer.Materials = [.. scratch];
            scratch.Clear();
        }
    }
}
