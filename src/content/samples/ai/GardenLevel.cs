using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.IdleGame;

namespace Dravo.Content.Samples;

/// <summary>
/// A square with flower beds round a fountain, on a navigation mesh that the level bakes as it starts. A gardener waters the
/// beds in turn and shoos away any cat that comes near; two cats stroll from one sunny spot to the next; a board shows
/// what the trigger checks find.
/// </summary>
internal static class GardenLevel
{
    public static Level Level => Shared.Once(() =>
    {
        var level = new LevelBuilder("garden");
        level.Add(0, new NavMeshComponent.Data());
        level.Spawn(1, GardenProps.Square);
        level.Spawn(2, Gardener.Template).At(-1.5f, 0f, -3.2f);
        level.Spawn(3, Cats.Tabby).At(5.5f, 0f, -3.5f);
        level.Spawn(4, Cats.Grey).At(-6f, 0f, 2.5f);
        level.Spawn(5, GardenProps.Board).At(5f, 0f, 4.2f).Rotated(20f, -8f, 0f);
        level.Spawn(6, GardenProps.Reporter).At(13f, 0f, 0f);
        return level.Build();
    });

    /// <summary>Where the gardener stands to water each bed, facing it.</summary>
    public static Pose[] BedSides =>
    [
        new(new Vector3(-4.6f, 0f, 1.3f), Rotations.Euler(0f, 0f, 0f)),
        new(new Vector3(4.6f, 0f, 1.3f), Rotations.Euler(0f, 0f, 0f)),
        new(new Vector3(0f, 0f, -2.2f), Rotations.Euler(0f, 180f, 0f)),
    ];
}
