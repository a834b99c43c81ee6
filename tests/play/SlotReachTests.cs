using Dravo.Brackton;

namespace Dravo.Tests.Play;

/// <summary>
/// A player judges where the carried piece is by where it is drawn, held before the worker's chest; the tilted camera draws
/// it further up the screen than the floor under it. Walked up the screen toward its slot, the piece must go in once it is
/// drawn over the slot's outline, not only once the worker's feet reach it.
/// </summary>
public sealed class SlotReachTests : HousePlay
{
    [Fact]
    public void APieceWalkedUpTheScreenGoesInOnceItIsDrawnOverItsSlot()
    {
        StartGame();
        EnterFirstHouse();
        PickUp(CargoType.Normal);
        CargoItem piece = CarryInside();
        ItemDropZone slot = SlotOf(piece);
        Vector3 at = slot.Transform.Position;
        WalkTo(at - new Vector3(0f, 0f, 4f));

        // On the way the reach meets the slots of the television and the coffee table, which lie before the sofa's, and the
        // sofa's while it still meets the coffee table's. Their sign must not show over the sofa while it goes in, as the
        // worker stands still.
        bool signed = false;
        void Watch() => signed |= Worker.errorParticle!.IsPlaying && Worker.navMeshMoveModule.speed == 0f;

        Steer(at, 0.1f, until: () =>
        {
            Watch();
            return Overlap(piece, slot) >= 0.5f;
        });
        float overlap = Overlap(piece, slot);
        Vector3 stoppedAt = Worker.Transform.Position;
        LetGo();
        for (int frame = 0; frame < 1.5 * FramesPerSecond; frame++)
        {
            RunFrames();
            Watch();
        }

        Assert.True(Worker.carryManager.CurrentItem is null,
            $"The {piece.SceneObject.Name} was drawn {overlap:0.00} of its height over its slot when the worker stopped at "
            + $"{stoppedAt}, {at.Z - stoppedAt.Z:0.00} short of the slot's middle, and did not go in.");
        Assert.Same(piece, slot.Spawner.PlacedItem);
        Assert.False(signed, $"The sign of a wrong slot showed over the {piece.SceneObject.Name} on its way into its slot.");
    }

    /// <summary>
    /// Whichever way the worker faces, as it turns about by the slot: the camera draws the piece up the screen from the
    /// worker, the way it faces or not.
    /// </summary>
    [Fact]
    public void EveryMainPieceOfEveryHouseIsInReachOfItsSlotOnceItIsDrawnHalfOverIt()
    {
        StartGame();
        var unmet = new List<string>();
        foreach ((ItemDropZone slot, CargoItem piece) in HoldEveryPiece())
        {
            Vector3 at = slot.Transform.Position;
            Collider3D reach = Worker.slotReach!.SceneObject.Get<Collider3D>()!;
            Bounds target = slot.visualModule.trigger!.Bounds;
            foreach (float facing in (ReadOnlySpan<float>)[0f, 90f, 180f, -90f])
            {
                // Turned to the side, the worker stands beside the slot and holds the piece out over it.
                Worker.Transform.Rotation = Rotations.Euler(0f, facing, 0f);
                float x = at.X - (1.2f * Worker.Transform.Forward.X);
                for (float z = at.Z - 6f; z < at.Z && Overlap(piece, slot) < 0.5f; z += 0.05f)
                {
                    Worker.Transform.Position = new Vector3(x, 0f, z);
                }

                // A frame brings the reach along.
                RunFrames();

                if (Overlap(piece, slot) >= 0.5f && !OverlapOnTheFloor(reach.Bounds, target))
                {
                    unmet.Add($"{LevelName}: the {piece.SceneObject.Name}, facing {facing}, drawn over its slot out of reach");
                }
            }

            Worker.Transform.Rotation = Quaternion.Identity;
        }

        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }

    private static bool OverlapOnTheFloor(Bounds a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Z < b.Max.Z && b.Min.Z < a.Max.Z;

    // How much of the piece's drawn height lies over the slot's outline on the screen.
    private static float Overlap(CargoItem piece, ItemDropZone slot)
    {
        Rect drawn = Drawn(piece.SceneObject);
        Rect outline = Drawn(slot.visualModule.sprite!.SceneObject);
        float top = MathF.Max(drawn.Min.Y, outline.Min.Y), bottom = MathF.Min(drawn.Max.Y, outline.Max.Y);
        bool across = drawn.Min.X < outline.Max.X && outline.Min.X < drawn.Max.X;
        return across ? MathF.Max(0f, bottom - top) / drawn.Size.Y : 0f;
    }
}
