/*
 * Lays the furniture catalogue out as a grid, one row for each room, running away from the first
 * row toward negative z. Row count and piece counts come from the catalogue, so new entries find
 * their place, though the camera distance is fixed.
 */
using Dravo.Content.Game.Furniture;
using Dravo.Content.Kit;

namespace Dravo.Content.Samples;

/// <summary>Every piece of furniture side by side, a row for each room, turned a little toward the camera.</summary>
public sealed class FurnitureSample : Sample
{
    private const float Spacing = 2.4f;
    private const float RowDepth = 2.7f;

    public override string Name => "furniture";

    protected override void Build()
    {
        var rooms = FurnitureCatalogue.Rooms;
        // Distance from first row to last; the camera aims at half of it, the middle of the grid.
        float depth = (rooms.Count - 1) * RowDepth;
        SceneObject scenery =
            new Stage().Ground(Palette.Sand).LookAt(new Vector3(0, 0, -depth / 2), distance: 33, pitch: 52).Scenery;
        foreach ((int row, (string room, IReadOnlyList<Model> pieces)) in rooms.Index())
        {
            float z = -row * RowDepth;
            // Centres the row on x = 0: five pieces start at -4 * 2.4 / 2 = -4.8 and end at 4.8.
            float left = -(pieces.Count - 1) * Spacing / 2;
            scenery.AddText(room, new Vector3(left - 2.6f, 0.3f, z), size: 0.45f);
            foreach ((int column, Model piece) in pieces.Index())
            {
                scenery.AddModel(piece, new Vector3(left + column * Spacing, 0, z), yaw: 200);
            }
        }
    }
}
