/*
 * Checks how a PolygonVisualizer spreads fill, wall and outline over mesh renderers, and what
 * later changes to the resulting PolygonInstance do. Each material that is set adds a part, and
 * meshRenderers lists the parts with the fill before the outline. The Visualize helper draws a new
 * instance, which tests then recolour through Color or redraw through UpdateVisuals. Many expected
 * counts come from the default square of side 4: 4 vertices for the fill and 64 for the outline.
 */
using Dravo.Core.Components;
using static Dravo.Tests.Geometry.SkinnedOutlines;

namespace Dravo.Tests.Geometry;

public sealed class PolygonMesherTests : WorldTest
{
    private static readonly Material Fill = new() { Texture = new Texture(200, 100), Name = "fill" };
    private static readonly Material Wall = new() { Texture = new Texture(128, 64), Name = "wall" };

    [Fact]
    public void SeparatePartsGoOnChildrenAndJoinedOnesIntoOneMesh()
    {
        PolygonInstance separate = Visualize(Visualizer(v => v.fillMaterial = Fill));
        Assert.Equal(2, separate.meshRenderers.Length);
        Assert.Same(separate.Transform.SceneObject, separate.meshRenderers[0].SceneObject);
        Transform outline = Assert.Single(separate.Transform.Children.ToArray());
        // The outline is moved by -0.02 in z so that it does not share a plane with the fill.
        Assert.Equal(("extra renderer", new Vector3(0, 0, -0.02f)), (outline.Name, outline.LocalPosition));

        PolygonInstance joined =
            Visualize(Visualizer(v => (v.fillMaterial, v.joinInnerOuterAndWallMeshesIntoOneObject) = (Fill, true)));
        MeshRenderer only = Assert.Single(joined.meshRenderers);
        Assert.Equal((2, 2), (only.Mesh!.SubMeshCount, only.Materials.Length));
        Assert.Equal(6, only.Mesh.GetIndices(0).Length);
        // One object cannot offset its parts separately, so the -0.02 goes into the outline's
        // vertices, which follow the fill's four corners.
        Assert.All(only.Mesh.Positions[4..].ToArray(), position => Assert.Equal(-0.02f, position.Z));

        PolygonInstance edgeOnly = Visualize(Visualizer());
        // Without a fill the outline is the first part, so it takes the instance's own object and
        // needs neither child nor offset.
        Assert.Same(edgeOnly.Transform.SceneObject, Assert.Single(edgeOnly.meshRenderers).SceneObject);
        Assert.Equal(Vector3.Zero, edgeOnly.Transform.LocalPosition);
    }

    [Fact]
    public void TheFillHasAHundredTexturePixelsAUnit()
    {
        PolygonVisualizer visualizer = DataAsset.Create("fill", new PolygonVisualizer { fillMaterial = Fill });
        Mesh mesh = Visualize(visualizer, Outline((1, 0), (0, 0), (0, 1))).meshRenderers[0].Mesh!;
        // A texture of 200 by 100 pixels covers 2 by 1 units, so the corner at x = 1 gets u = 0.5
        // and the one at y = 1 gets v = 1.
        Assert.Equal(new Vector2(0.5f, 0), mesh.Uvs[0]);
        Assert.Equal(new Vector2(0, 1), mesh.Uvs[2]);

        visualizer.innerTextureUVAngle = 90;
        visualizer.innerTextureScale = 2;
        mesh = Visualize(visualizer, Outline((1, 0), (0, 0), (0, 1))).meshRenderers[0].Mesh!;
        // Turning (1, 0) by 90 degrees gives (0, 1), and a scale of 2 makes the texture cover
        // twice the length, which halves v to 0.5.
        Near.Equal(new Vector2(0, 0.5f), mesh.Uvs[0]);
    }

    [Fact]
    public void AWallRunsItsTextureAlongTheOutline()
    {
        PolygonVisualizer visualizer = DataAsset.Create("wall", new PolygonVisualizer { wallMaterial = Wall });
        Mesh mesh = Visualize(visualizer, Square(2) with { height = 1 }).meshRenderers[0].Mesh!;

        // Each corner has two vertices with the same u, the even one at the base and the odd one
        // at the wall's height in z. A side of 2 moves u on by one whole texture.
        Assert.Equal([0f, 0f, 1f, 1f, 2f, 2f, 3f, 3f], mesh.Uvs.ToArray().Select(uv => uv.X));
        Assert.Equal(new Vector3(0, 0, 1), mesh.Positions[1]);
        // The first quad closes the outline, joining the last corner (6, 7) to the first (0, 1).
        Assert.Equal([6, 7, 0, 7, 1, 0], mesh.GetIndices(0)[..6].ToArray());
    }

    [Fact]
    public void AColourChangeRewritesOnlyTheColoursAndANearOneNothing()
    {
        PolygonInstance instance = Visualize(Visualizer(), color: Color.Red);
        Mesh mesh = instance.meshRenderers[0].Mesh!;
        int version = mesh.Version;

        // A difference of a millionth counts as the same colour, so the mesh is not written and
        // its version stays.
        instance.Color = Color.Red with { G = 1e-6f };
        Assert.Equal(version, mesh.Version);

        instance.Color = Color.Blue;
        Assert.All(mesh.Colors.ToArray(), color => Assert.Equal(Color.Blue, color));
        // The count still matches the first drawing: four sides of three slices and a corner
        // piece, 16 vertices each.
        Assert.Equal(4 * 16, mesh.VertexCount);
    }

    [Fact]
    public void ARedrawKeepsTheColourItWasMadeWith()
    {
        PolygonVisualizer visualizer = Visualizer();
        PolygonInstance instance = Visualize(visualizer, color: Color.Green);

        // UpdateVisuals is given no colour, so the new mesh has to take it from the instance.
        visualizer.UpdateVisuals(instance, [LShape]);

        Assert.Equal(Color.Green, instance.Color);
        Assert.All(instance.meshRenderers[0].Mesh!.Colors.ToArray(), color => Assert.Equal(Color.Green, color));
        Assert.Equal(6 * 4, SkinnedOutlines.Corners(instance.meshRenderers[0].Mesh!, 6).Count * 4);
    }

    [Fact]
    public void ARedrawWithOtherPartsLeavesNothingOfTheOldDrawing()
    {
        PolygonVisualizer visualizer = Visualizer();
        PolygonInstance instance = Visualize(visualizer);
        SceneObject drawn = instance.Transform.SceneObject;
        Mesh oldOutline = instance.meshRenderers[0].Mesh!;

        // Adding a fill shifts the roles: the fill takes the instance's own object, where the
        // outline was, and the outline moves to a child. The old outline mesh must then be
        // destroyed, not just dropped.
        visualizer.fillMaterial = Fill;
        visualizer.UpdateVisuals(instance, [Square(4)]);
        // The frames give removals that wait for the end of a frame time to happen before the
        // checks.
        RunFrames(2);

        MeshRenderer fill = instance.meshRenderers[0];
        Assert.Equal(2, instance.meshRenderers.Length);
        Assert.True(fill.Exists());
        // If the old outline's renderer were still on the object, Get could return that one
        // instead.
        Assert.Same(fill, drawn.Get<MeshRenderer>());
        Assert.Equal((4, Fill), (fill.Mesh!.VertexCount, fill.Material));
        Assert.Same(instance.meshRenderers[1].Transform, Assert.Single(instance.Transform.Children.ToArray()));
        Assert.True(oldOutline.IsDestroyed);

        // A visualizer without materials has no part to draw in, so the polygon is not drawn at all.
        (visualizer.fillMaterial, visualizer.edgeMaterial) = (null, null);
        visualizer.UpdateVisuals(instance, [Square(4)]);
        RunFrames(2);

        Assert.Empty(instance.meshRenderers);
        Assert.Null(drawn.Get<MeshRenderer>().OrNull());
        Assert.Empty(instance.Transform.Children.ToArray());
        // The renderer is gone from the object by now, but the reference kept from before still
        // leads to its mesh.
        Assert.True(fill.Mesh.IsDestroyed);
    }

    [Fact]
    public void TooLittleToDrawLeavesTheMeshesAsTheyWere()
    {
        PolygonVisualizer visualizer = Visualizer(v => v.fillMaterial = Fill);
        PolygonInstance instance = Visualize(visualizer);

        // One corner encloses nothing and an empty list has no polygon. In the third call the
        // valid square would again give 4 and 64 vertices, so the counts show that the polygon
        // without a corner list adds nothing.
        visualizer.UpdateVisuals(instance, [Outline((1, 1))]);
        visualizer.UpdateVisuals(instance, []);
        visualizer.UpdateVisuals(instance, [Square(4), new Polygon(null!)]);

        Assert.Equal(4, instance.meshRenderers[0].Mesh!.VertexCount);
        Assert.Equal(64, instance.meshRenderers[1].Mesh!.VertexCount);
        var nothing = DataAsset.Create("nothing", new PolygonVisualizer());
        Assert.Empty(((PolygonInstance)nothing.Visualize([Square(1)], default, Quaternion.Identity, true, null, default))
            .meshRenderers);
    }

    [Fact]
    public void ASceneBehaviourDrawsOnItsOwnObjectWhenEnabled()
    {
        var drawn = new SceneObject("drawn");
        // Added while disabled, because the visualizer is assigned only on the next line and
        // enabling is what draws.
        var renderer = drawn.Add(new PolygonRenderer { Enabled = false, data = { polygons = [Square(4)], color = Color.Red } });
        renderer.data.visualizer = Visualizer();

        // The drawing is there as soon as this is set: no frame is run before the checks.
        renderer.Enabled = true;

        Assert.Same(drawn.Get<MeshRenderer>(), renderer.Instance!.meshRenderers[0]);
        Assert.Equal(Color.Red, drawn.Get<MeshRenderer>()!.Mesh!.Colors[0]);
    }

    /// <summary>
    /// Passes final as false, unlike Draw in SkinnedOutlines, and the tests that recolour or redraw
    /// work on instances made this way.
    /// </summary>
    private static PolygonInstance Visualize(PolygonVisualizer visualizer, Polygon? polygon = null, Color? color = null) =>
        (PolygonInstance)visualizer.Visualize(
            [polygon ?? Square(4)], Vector3.Zero, Quaternion.Identity, final: false, null, color ?? Color.White);
}
