/*
 * Bakes navigation meshes from box colliders in a played level and checks what ends up walkable,
 * blocked or marked with an area. Each test puts a component record in the Builder, spawns blocks
 * made by Block, plays, and runs a frame before it asks the mesh anything. Mesh fetches the one
 * registered mesh and fails if there are none or several, so it also guards the count.
 */
using Dravo.IdleGame;
using Dravo.Tests.Levels;

namespace Dravo.Tests.IdleGame;

public sealed class NavMeshComponentTests : LevelTest
{
    private static readonly Vector3 s_west = new(-4f, 0f, 0f), s_east = new(4f, 0f, 0f);

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(3, false, false)]
    public void OnlySolidCollidersOnTheMaskedLayersStandInTheWay(int layer, bool isTrigger, bool blocks)
    {
        Builder.Add(0, new NavMeshComponent.Data());
        Builder.Spawn(1, Floor());
        Builder.Spawn(2, Block("wall", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 10f), layer, isTrigger));
        Play();
        RunFrames();

        List<Vector3> path = [];
        Assert.True(Mesh.TryFindPath(s_west, s_east, NavMesh.AllAreas, path));
        // Adds up the legs between neighbouring path points. The straight way is 8 long; round the
        // wall, whose ends are at z = 5 and -5, it is at least 6.1 + 1 + 6.1 = 13.2, so 9 tells
        // the two apart.
        float length = path.Zip(path.Skip(1)).Sum(leg => Vector3.Distance(leg.First, leg.Second));
        Assert.Equal(blocks, length > 9f);
    }

    [Fact]
    public void GroundOutsideTheMaskLeavesAnEmptyMeshAroundTheOriginUntilTheLevelEnds()
    {
        Builder.Add(0, new NavMeshComponent.Data { objectLayerMask = 1 << 2 });
        Builder.Spawn(1, Floor());
        Play();
        // Play alone registers no mesh; the bake comes with the frame that follows, which is why
        // the tests run one first.
        Assert.Empty(Navigation.Meshes);
        RunFrames();

        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(0.1f)), Record<NavMeshComponent.Data>(0).BakedBounds);
        Assert.Empty(Mesh.Triangles());
        Assert.Same(Record<NavMeshComponent.Data>(0).Mesh, Assert.Single(Navigation.Meshes));

        Player.DestroyLevel();
        Assert.Empty(Navigation.Meshes);
    }

    [Theory]
    [InlineData(false, typeof(NavMeshArea), true)]
    [InlineData(false, typeof(NavMeshBehaviour), false)]
    [InlineData(true, typeof(NavMeshBehaviour), true)]
    [InlineData(true, typeof(NavMeshArea), false)]
    public void EachComponentReadsItsOwnAreaMarkerOnlyForTheMarkedObject(bool isHouse, Type marker, bool marks)
    {
        const int Pond = 3;
        Builder.Add(0, isHouse ? new NavMeshBracktonComponent.Data() : new NavMeshComponent.Data());
        Builder.Spawn(1, Floor());
        // The pond's top is level with the floor's and its near edge touches the floor's at z =
        // 10, so z = 15 lies in its middle.
        SceneObject pond = Block("pond", new Vector3(0f, -0.5f, 15f), new Vector3(20f, 1f, 10f));
        switch (pond.Add(marker))
        {
            case NavMeshArea area:
                area.areaType = Pond;
                break;
            case NavMeshBehaviour area:
                area.areaType = Pond;
                break;
        }

        Builder.Spawn(2, pond);
        Play();
        RunFrames();

        NavMesh mesh = Mesh;
        Assert.Equal(marks, mesh.TryFindNearest(new Vector3(0f, 0f, 15f), 0.1f, 1 << Pond, out _));
        // An ignored marker leaves the pond walkable as area 0, which is mask 1, so exactly one of
        // these two lookups succeeds.
        Assert.Equal(!marks, mesh.TryFindNearest(new Vector3(0f, 0f, 15f), 0.1f, 1, out _));
        Assert.True(mesh.TryFindNearest(Vector3.Zero, 0.1f, 1, out _));
        Assert.False(mesh.TryFindNearest(Vector3.Zero, 0.1f, 1 << Pond, out _));
    }

    private static NavMesh Mesh => Assert.Single(Navigation.Meshes);

    private static SceneObject Floor() => Block("floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));

    private static SceneObject Block(string name, Vector3 center, Vector3 size, int layer = 0, bool isTrigger = false)
    {
        SceneObject block = Template.Create(name);
        block.Layer = layer;
        block.Add(new BoxCollider3D { Center = center, Size = size, IsTrigger = isTrigger });
        return block;
    }
}
