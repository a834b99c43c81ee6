namespace Dravo.Engine;

/// <summary>The names that a game gives to its layers.</summary>
public sealed class LayerNames
{
    private readonly Dictionary<string, int> _layers = [];

    public static void Define(int layer, string name) => World.Local<LayerNames>()._layers[name] = layer;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Find(string name) => World.Local<LayerNames>()._layers.GetValueOrDefault(name, -1);
}
