/*
 * Turns the cell dictionary into rectangles in two passes: sorted cells are joined into runs one
 * cell high, then matching runs are stacked. Rectangles and their decoration indexes travel in two
 * parallel lists, paired by position, so both must change together. The sort order serves both
 * passes: the first compares only adjacent entries, and the second expects lower rows to come
 * first.
 */
namespace Dravo.Core;

public sealed partial class GridInfo
{
    /// <summary>
    /// Packs the cells into atoms: runs of one index along each row, stacked upward while the run above has exactly the same
    /// span and index. Greedy, not the fewest possible.
    /// </summary>
    public Piece.Atom[] GetOptimizedAtoms()
    {
        // The row pass reads the first cell without a check, so an empty grid has to leave here.
        if (Data.Count == 0)
        {
            return [];
        }

        Int2[] cells = [.. Data.Keys];
        int[] indexes = [.. Data.Values.Select(atom => atom.decorID)];
        // Moves each index along with its cell. Keys and Values enumerate in the same order, so
        // the pairs match beforehand.
        Array.Sort(cells, indexes);

        var runs = new List<Piece.RectInt>();
        var runIndexes = new List<int>();
        CompactOnXAxis(cells, indexes, runs, runIndexes);

        var rectangles = new List<Piece.RectInt>();
        var rectangleIndexes = new List<int>();
        CompactOnYAxis(runs, runIndexes, rectangles, rectangleIndexes);
        return [.. rectangles.Select((rectangle, i) => new Piece.Atom(rectangle, rectangleIndexes[i]))];
    }

    private static void CompactOnXAxis(Int2[] cells, int[] indexes, List<Piece.RectInt> runs, List<int> runIndexes)
    {
        Piece.RectInt run = default;
        SetNewPotantialAtomRect(ref run, cells[0]);
        for (int i = 1; i < cells.Length; i++)
        {
            Int2 previous = cells[i - 1];
            // Cells at x 0, 1 and 3 of one row, with equal indexes, give a run of width 2 and one
            // of width 1.
            if (cells[i].y == previous.y && cells[i].x == previous.x + 1 && indexes[i] == indexes[i - 1])
            {
                run.m_Width++;
                continue;
            }

            AddCandidate(runs, runIndexes, run, indexes[i - 1]);
            SetNewPotantialAtomRect(ref run, cells[i]);
        }

        // The loop stores a run only when the next begins, so the last one is still open here.
        AddCandidate(runs, runIndexes, run, indexes[^1]);
    }

    private static void CompactOnYAxis(
        List<Piece.RectInt> runs, List<int> runIndexes, List<Piece.RectInt> rectangles, List<int> rectangleIndexes)
    {
        for (int i = 0; i < runs.Count; i++)
        {
            Piece.RectInt candidate = runs[i];
            for (int j = i + 1; j < runs.Count;)
            {
                Piece.RectInt above = runs[j];
                // The top edge rises with each merge, so one forward pass is enough: equal spans
                // in rows 0, 1 and 2 with indexes 5, 5 and 7 give heights 2 and 1.
                if (above.xMin == candidate.xMin && above.xMax == candidate.xMax && above.yMin == candidate.yMax
                    && runIndexes[j] == runIndexes[i])
                {
                    // Removed so that the outer loop does not start another rectangle from it. The
                    // next run slides into position j, which therefore stays.
                    runs.RemoveAt(j);
                    runIndexes.RemoveAt(j);
                    candidate.m_Height++;
                }
                else
                {
                    j++;
                }
            }

            AddCandidate(rectangles, rectangleIndexes, candidate, runIndexes[i]);
        }
    }

    private static void SetNewPotantialAtomRect(ref Piece.RectInt rectangle, Int2 cell) =>
        rectangle = new Piece.RectInt(cell.x, cell.y, 1, 1);

    private static void AddCandidate(List<Piece.RectInt> rectangles, List<int> indexes, Piece.RectInt rectangle, int index)
    {
        rectangles.Add(rectangle);
        indexes.Add(index);
    }
}
