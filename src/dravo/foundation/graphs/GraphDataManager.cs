namespace Dravo.Graph;

/// <summary>The registry of graph tables, by name.</summary>
public sealed class GraphDataManager
{
    public static GraphDataManager Instance => World.Local<GraphDataManager>();

    public Dictionary<string, GraphData> Graphs { get; } = [];

    public GraphData this[string graphName] => GetOrCreateData(graphName, 0);

    /// <param name="columnCount">Used only if the table has to be created.</param>
    public GraphData GetOrCreateData(string graphName, int columnCount)
    {
        if (!Graphs.TryGetValue(graphName, out GraphData? graph))
        {
            graph = new GraphData(columnCount);
            Graphs.Add(graphName, graph);
        }

        return graph;
    }
}
