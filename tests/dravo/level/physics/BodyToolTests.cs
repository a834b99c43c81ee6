/*
 * Checks three tools that work on 2D bodies: operations on a wired body, an instantiater that
 * makes copies from pools, and a rope that hangs between bodies. Planks supplied by spawners or
 * templates are the bodies, and real physics steps of 0.02 s run between the inputs. The results
 * are read from the bodies or from the drawn rope.
 */
using Dravo.Content.Kit;
using Dravo.Core.Components;
using Instantiater = Dravo.Core.Components.Rigidbody2DInstantiaterComponent;
using Operations = Dravo.Core.Components.Rigidbody2DOperationsComponent;

namespace Dravo.Tests.Levels;

public sealed class BodyToolTests : Body2DLevelTest
{
    [Fact]
    public void OperationsDriveTheBodyOnceThereIsOne()
    {
        Builder.Add(1, new Operations.Data()).Wire(Operations.Out.Body, AddPlank(2, 0f, 0f, BodyType2D.Kinematic), GetBody);
        Play();
        // There is no body to ask until a step has run, so the answer is null and not an error.
        Assert.Null(Send(Operations.In.GetPosition));
        RunSteps();

        // The z of 9 is dropped, as the position read at the end has 0 there.
        Send(Operations.In.SetPosition, new Vector3(4f, 0f, 9f));
        Send(Operations.In.MoveTo, new Vector3(5f, 0f, 0f));
        RunSteps();
        // A speed of 50 for one step of 0.02 s lifts the body by 1.
        Send(Operations.In.SetVelocity, new Vector3(0f, 50f, 0f));
        RunSteps();

        Near.Equal(new Vector3(5f, 1f, 0f), Assert.IsType<Vector3>(Send(Operations.In.GetPosition)));
        Assert.Throws<InvalidCastException>(() => Send(Operations.In.SetBody, 1f));
    }

    [Theory]
    [InlineData(true, 4)]
    [InlineData(false, 0)]
    public void InstantiaterTakesItsPoolsInTurnAndRestartsTheOldestCopy(bool early, int copiesAtStart)
    {
        var instantiater = new Instantiater.Data
        {
            position = new(1f, 2f, 0f),
            bodies = [new(Plank(name: "a")), new(Plank(name: "b"))],
            maxCount = 2,
            cacheObjectsOnStart = early,
            spawnAngle = new(10f, 20f),
            spawnAngularVelocity = new(30f, 30f),
        };
        PlayProbed(instantiater, Instantiater.Out.Spawned);
        Assert.Equal(copiesAtStart, Player.SceneObject.GetAllInChildren<BoxCollider2D>(includeInactive: true).Count);

        for (int i = 0; i < 4; i++)
        {
            Send(Instantiater.In.SpawnAt, new Vector3(i * 10f, 0f, 0f));
            RunSteps(10);
        }

        // The velocity is set after four copies are out, so the check of the fifth shows that it
        // applies to later spawns.
        Send(Instantiater.In.SetVelocity, new Vector3(7f, 0f, 0f));
        // Spawn without a place uses the record's own position, (1, 2). No step follows, so the
        // values below are those the copy was given.
        Send(Instantiater.In.Spawn);

        Body2D[] spawned = [.. Values.Cast<Body2D>()];
        // The pools alternate, so the fifth spawn falls to "a" again. Both of its copies are in
        // use by then, and the older one is taken back.
        Assert.Equal("ababa", string.Concat(spawned.Select(body => body.Name[0])));
        Assert.Equal(4, spawned.Distinct().Count());
        Assert.Same(spawned[0], spawned[4]);
        Assert.Equal(
            (new Vector2(1f, 2f), new Vector2(7f, 0f), 30f),
            (spawned[4].Position, spawned[4].Velocity, spawned[4].AngularVelocity));
        Assert.InRange(spawned[4].Rotation, 10f, 20f);
        Near.Equal(30f, spawned[3].Position.X);
    }

    [Theory]
    [InlineData(true, 6f, 10f)]
    [InlineData(false, 0f, 2.34f)]
    public void RopeHangsFromTheBodiesThatAnswer(bool bothEnds, float endX, float endY)
    {
        var rope = new Rope2DComponent.Data
        {
            lineRes = LineTemplate(),
            positions = [new(0f, 0f), new(1f, -1f), new(2f, -2f), new(4f, -2f), new(5f, -1f), new(6f, 0f)],
            layer = 7,
            physics = new() { pieceMass = 0.5f, pieceDrag = 2f, hasCollider = true, thicknessMultiplayer = 1f },
        };
        LevelEntry entry = Builder.Add(1, rope).At(0f, 10f)
            .Wire(Rope2DComponent.Out.StartBody, AddPlank(2, 0f, 11f, BodyType2D.Static), GetBody);
        if (bothEnds)
        {
            entry.Wire(Rope2DComponent.Out.EndBody, AddPlank(3, 6f, 11f, BodyType2D.Static), GetBody);
        }

        Play();
        // Ten seconds give the swinging rope time to come to rest.
        RunSteps(500);

        LineRendererPlus line = Assert.IsType<LineRendererPlus>(Record<Rope2DComponent.Data>(1).Instance);
        Vector3[] drawn = line.Skin?.Bend()?.Positions.ToArray() ?? [];
        // The last two drawn points are averaged to get the middle of the rope's end, then taken
        // from the line's local space into the world.
        Vector3 end = line.Transform.TransformPoint((drawn[^1] + drawn[^2]) / 2f);
        Near.Equal(new Vector3(endX, endY, 0f), end, 0.1f);
        Assert.All(line.GetPieces(), piece => Assert.Equal(7, piece.SceneObject.Layer));
    }

    [Fact]
    public void RopeWithoutPointsKeepsTheTemplatesPieces()
    {
        PlayProbed(new Rope2DComponent.Data { lineRes = LineTemplate() });
        RunSteps(2);

        // The record gives no positions and LineTemplate sets none, so the five bodies are what
        // the line has by default.
        Assert.Equal(5, Record<Rope2DComponent.Data>(1).Instance?.SceneObject.GetAllInChildren<Body2D>().Count);
    }

    /// <summary>
    /// The skin is made first because the line must refer to it, and both sit on one scene object.
    /// </summary>
    private static LineRendererPlus LineTemplate()
    {
        var texture = new Texture(4, 4);
        SkinnedMeshRenderer skin = Template.Create("rope").Add(
            new SkinnedMeshRenderer { Material = new Material { Texture = texture } });
        return skin.SceneObject.Add(
            new LineRendererPlus { Skin = skin, Width = 0.2f, SpriteSet = new() { middle = new Sprite(texture) } });
    }
}
