using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// Finds shortest paths: an A* search over the corners of the ground's outline, in which two corners are joined when they see
/// each other. The result is taut, so it needs no smoothing.
/// </summary>
internal sealed class PathSearch(NavGrid grid, Islands islands)
{
    private const int Start = 0;
    private const int Goal = 1;

    private readonly List<Node> _nodes = [];
    private readonly PriorityQueue<int, float> _open = new();

    /// <summary>
    /// Fills <paramref name="path"/> from the start to the goal, or to the nearest point to it that can be reached.
    /// </summary>
    /// <returns>False when the start is not on the ground.</returns>
    public bool Find(Vector2 start, Vector2 goal, int areaMask, List<Vector2> path)
    {
        path.Clear();
        if (grid.CellAt(start, areaMask) is not { } startCell)
        {
            return false;
        }

        if (grid.IsClear(start, goal, areaMask))
        {
            path.AddRange(start, goal);
            return true;
        }

        islands.Update(areaMask);
        grid.Nearest(goal, float.PositiveInfinity, startCell.Island, static (island, cell, _) => cell.Island == island, out goal);
        CollectNodes(start, goal, startCell.Island);
        for (int node = Search(areaMask); node >= 0; node = _nodes[node].Previous)
        {
            path.Add(_nodes[node].Position);
        }

        path.Reverse();
        return true;
    }

    private void CollectNodes(Vector2 start, Vector2 goal, int island)
    {
        _nodes.Clear();
        _nodes.Add(new Node(start, null) { Cost = 0f });
        _nodes.Add(new Node(goal, null));
        foreach (NavTile tile in grid.Tiles)
        {
            foreach (NavCorner corner in tile.Corners)
            {
                if (corner.Cell?.Island == island)
                {
                    _nodes.Add(new Node(corner.Position, corner));
                }
            }
        }
    }

    /// <summary>Returns the last node of the path: the goal, unless the way to it is too narrow to hold a corner.</summary>
    private int Search(int areaMask)
    {
        Span<Node> nodes = CollectionsMarshal.AsSpan(_nodes);
        Vector2 goal = nodes[Goal].Position;
        int nearest = Start;
        _open.Clear();
        _open.EnsureCapacity(4 * nodes.Length);
        _open.Enqueue(Start, 0f);
        while (_open.TryDequeue(out int current, out _))
        {
            if (current == Goal)
            {
                return Goal;
            }

            if (!nodes[current].IsSettled)
            {
                nodes[current].IsSettled = true;
                nearest = Vector2.Distance(nodes[current].Position, goal) < Vector2.Distance(nodes[nearest].Position, goal)
                    ? current : nearest;
                Expand(nodes, current, areaMask);
            }
        }

        return nearest;
    }

    private void Expand(Span<Node> nodes, int current, int areaMask)
    {
        Node from = nodes[current];
        for (int i = Goal; i < nodes.Length; i++)
        {
            ref Node to = ref nodes[i];
            float cost = from.Cost + Vector2.Distance(from.Position, to.Position);
            float estimate = cost + Vector2.Distance(to.Position, nodes[Goal].Position);
            if (cost < to.Cost
                && estimate < nodes[Goal].Cost
                && from.Corner?.IsSkirtedTowards(to.Position) != false
                && to.Corner?.IsSkirtedTowards(from.Position) != false
                && grid.IsClear(from.Position, to.Position, areaMask))
            {
                (to.Cost, to.Previous) = (cost, current);
                _open.Enqueue(i, estimate);
            }
        }
    }

    private record struct Node(Vector2 Position, NavCorner? Corner)
    {
        public float Cost { get; set; } = float.PositiveInfinity;

        public int Previous { get; set; } = -1;

        public bool IsSettled { get; set; }
    }
}
