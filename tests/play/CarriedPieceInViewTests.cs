using Dravo.Brackton;

namespace Dravo.Tests.Play;

/// <summary>
/// The camera looks at the worker from behind and above, so that a piece held before its chest is drawn over its head and
/// body while it walks away, up the screen: a small piece must still show beside or past them, or the player carries it in
/// blind.
/// </summary>
public sealed class CarriedPieceInViewTests : HousePlay
{
    // How much of the rectangle that a piece is drawn in at least lies clear of the worker's figure.
    private const float LeastShown = 0.3f;

    [Fact]
    public void APieceOutOfItsBoxIsHeldAtTheScaleThatShowsIt()
    {
        StartGame();
        EnterFirstHouse();
        PickUp(CargoType.Normal);
        CargoItem piece = CarryInside();

        Assert.Equal(Worker.HeldScale(piece, root: true), piece.Transform.LocalScale);
    }

    [Fact]
    public void EveryPieceOfEveryHouseShowsPastTheWorkerWalkingAway()
    {
        StartGame();
        var hidden = new List<string>();
        foreach ((_, CargoItem piece) in HoldEveryPiece(parts: true))
        {
            float shown = Shown(piece);
            if (shown < LeastShown)
            {
                hidden.Add($"{LevelName}: {shown:0.00} of the {piece.SceneObject.Name} shows");
            }
        }

        Assert.True(hidden.Count == 0, string.Join("\n", hidden));
    }

    [Fact]
    public void TheSignsOfAWrongPlaceAreDrawnJustOverEveryHeldPiece()
    {
        StartGame();
        var misplaced = new List<string>();
        foreach ((_, CargoItem piece) in HoldEveryPiece(parts: true))
        {
            Rect drawn = Drawn(piece.SceneObject);
            Camera camera = Camera.Main!;
            float unit = camera.WorldToScreen(camera.Transform.Up).Y - camera.WorldToScreen(Vector3.Zero).Y;
            foreach (ParticleEmitter sign in new[] { Worker.errorParticle!, Worker.roomErrorParticle! })
            {
                // Not on the piece, which it would hide, and no more than a step over it: higher, it is drawn over the slot or
                // the room ahead.
                float above = (camera.WorldToScreen(sign.Transform.Position).Y - drawn.Max.Y) / unit;
                if (above is <= 0f or > 1f)
                {
                    misplaced.Add($"{LevelName}: {sign.SceneObject.Name} hangs {above:0.00} over the {piece.SceneObject.Name}");
                }
            }
        }

        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    // How much of the rectangle that the piece is drawn in lies outside the one round the worker's head, body and arms.
    private float Shown(CargoItem piece)
    {
        var held = piece.SceneObject.GetAllInChildren<Renderer>().ToHashSet();
        Renderer[] figure = [.. Worker.SceneObject.GetAllInChildren<Renderer>().Where(part => !held.Contains(part)
            && part.SceneObject.Name is "head" or "torso" or "left arm" or "right arm")];
        Rect drawn = Drawn(piece.SceneObject), body = Drawn(figure);
        Vector2 overlap = Vector2.Max(Vector2.Zero, Vector2.Min(drawn.Max, body.Max) - Vector2.Max(drawn.Min, body.Min));
        return 1f - (overlap.X * overlap.Y / (drawn.Size.X * drawn.Size.Y));
    }
}
