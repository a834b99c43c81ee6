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
    public void TheSignsOfAWrongPlaceAreDrawnOverEveryHeldPieceNotOnIt()
    {
        StartGame();
        var covered = new List<string>();
        foreach ((_, CargoItem piece) in HoldEveryPiece(parts: true))
        {
            Rect drawn = Drawn(piece.SceneObject);
            foreach (ParticleEmitter sign in new[] { Worker.errorParticle!, Worker.roomErrorParticle! })
            {
                float above = Camera.Main!.WorldToScreen(sign.Transform.Position).Y - drawn.Max.Y;
                if (above <= 0f)
                {
                    string name = $"the {sign.SceneObject.Name} sign";
                    covered.Add($"{LevelName}: {name} is drawn {-above:0} pixels into the {piece.SceneObject.Name}");
                }
            }
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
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
