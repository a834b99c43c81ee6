namespace Dravo.Core;

/// <summary>The things that decorations are made of, and their materials, by key.</summary>
public sealed class VisualSet : DataAsset
{
    public VisualMap visuals = new();
    public DecorationSet.MaterialMap materials = new();

    /// <summary>How each type of object is drawn as a decoration.</summary>
    public static AutoAdapter Adapters => World.Local<AutoAdapter>();

    /// <summary>None for an unknown key.</summary>
    public Material? GetMaterial(int materialId) => materials.TryGetElement(materialId, out Material? material) ? material : null;

    /// <summary>Adapters by the exact type of the object that they draw. It knows sprites from the outset.</summary>
    public sealed class AutoAdapter
    {
        private readonly Dictionary<Type, IAdapter> _adapters = new()
        {
            [typeof(Sprite)] = DataAsset.Create<SpriteAdapter>(nameof(SpriteAdapter)),
        };

        /// <summary>A type can be registered only once.</summary>
        public void RegisterAdapter(Type type, IAdapter adapter) => _adapters.Add(type, adapter);

        public IAdapter? GetAdapter(Type type) => _adapters.GetValueOrDefault(type);
    }
}
