namespace Dravo.IdleGame;

/// <summary>
/// Lays a stack's items out in layers of rows: each layer is centred on the item parent across x and z, and the layers rise in y.
/// </summary>
public static class ItemGrid
{
    /// <param name="bottomItemCount">Items along x and along z in one layer.</param>
    public static Int3 GetCoordinate(int index, Int2 bottomItemCount)
    {
        int layerSize = bottomItemCount.X * bottomItemCount.Y;
        int inLayer = Remainder(index, layerSize);
        return new Int3(Remainder(inLayer, bottomItemCount.X), Quotient(index, layerSize), Quotient(inLayer, bottomItemCount.X));
    }

    /// <param name="gridDimension">The size of a cell on each axis.</param>
    public static Vector3 GetPosition(int index, Int2 bottomItemCount, Vector3 gridDimension)
    {
        (int x, int y, int z) = GetCoordinate(index, bottomItemCount);
        float middleX = Math.Max(bottomItemCount.X - 1, 0) / 2f;
        float middleZ = Math.Max(bottomItemCount.Y - 1, 0) / 2f;
        return new Vector3(gridDimension.X * (x - middleX), gridDimension.Y * y, gridDimension.Z * (z - middleZ));
    }

    // A grid of no width puts everything in the first cell of one layer rather than failing.
    private static int Remainder(int dividend, int divisor) => divisor == 0 ? dividend : dividend % divisor;

    private static int Quotient(int dividend, int divisor) => divisor == 0 ? 0 : dividend / divisor;
}
