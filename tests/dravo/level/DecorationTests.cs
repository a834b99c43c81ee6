/*
 * Checks which sprites decoration records draw and how their renderers are updated. The first two
 * tests play a level and compare the names of the sprites found in the scene, in order. The last
 * one works on a renderer list directly, without a player. SetOf supplies sets whose single sprite
 * is named, so a name tells which set was used.
 */
using Dravo.Content.Kit;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Tests.Levels;

public sealed class DecorationTests : LevelTest
{
    private const string Missing = " --  Error -- Missing";

    /// <summary>
    /// Searches the scene on each read, so sprites of a player that is still alive are included.
    /// </summary>
    private static IEnumerable<string?> DrawnSprites =>
        Scenes.FindAll<SpriteRenderer>().Select(renderer => renderer.Sprite?.Name);

    [Fact]
    public void WhatCannotBeDrawnShowsAsAMagentaSquare()
    {
        Builder.Add(0, new DecorationComponent.Data { nodes = [new()] });
        Play();
        Assert.Equal([Missing], DrawnSprites);
        Assert.Equal<Color>(Color.Magenta, Visual.NullVisual.Texture.Pixels[^1]);

        VisualSet set = SetOf("tree");
        // Besides "tree" under id 0, the set gets a visual with no sprite and one with only a
        // material. Id 9 is absent from it.
        set.visuals.Put(1, new Visual(null));
        set.visuals.Put(2, new Visual(new Material()));
        Builder.Add(1, new DecorationComponent.Data
        {
            visualSet = new(Assets.AddressOf(set)),
            nodes = [new() { decorId = 1 }, new() { decorId = 0 }, new() { decorId = 2 }, new() { decorId = 9 }],
        });
        // The first player must go before the second starts, or its square would be counted too.
        // The builder still holds record 0, which accounts for the first of the five names; the
        // other four follow the node order 1, 0, 2, 9.
        Player.SceneObject.DestroyNow();
        Play();
        Assert.Equal([Missing, Missing, "tree", Missing, Missing], DrawnSprites);
    }

    [Fact]
    public void ADecorationsOwnSetGoesBeforeTheLevels()
    {
        Builder = new LevelBuilder("level") { Decoration = new DecorationSet { VisualSets = { { 3, SetOf("level's") } } } };
        Builder.Add(0, new DecorationComponent.Data { setId = 3, nodes = [new()] });
        // Both records name set 3, so only the record's own set can account for the second sprite.
        Builder.Add(
            1, new DecorationComponent.Data { setId = 3, nodes = [new()], visualSet = new(Assets.AddressOf(SetOf("own"))) });

        Play();

        Assert.Equal(["level's", "own"], DrawnSprites);
    }

    [Fact]
    public void AnUpdateRestylesItsSpritesAndReplacesDestroyedOnes()
    {
        var record = new DecorationComponent.Data { nodes = [new(), new()], scale = new Vector3(2) };
        DecorationComponent.RendererList list = record.CreateRenderers(null, Vector3.UnitX, new SceneObject("root").Transform);
        IDecorationRenderer kept = list.renderers[0];
        // The list keeps its entry for the destroyed object, which the update has to notice and
        // replace.
        list.renderers[1].Transform.SceneObject.DestroyNow();
        record.nodes[0].flipX = true;
        record.nodes[1].transformInfo.position = Vector3.UnitY;

        record.UpdateRenderer(null, list);

        Assert.Same(kept, list.renderers[0]);
        Assert.True(kept.Transform.SceneObject.Require<SpriteRenderer>().FlipX);
        // The node's position is scaled before the origin is added: (1, 0, 0) + 2 * (0, 1, 0).
        Assert.Equal(new Vector3(1, 2, 0), list.renderers[1].Transform.Position);
    }

    /// <summary>
    /// The sprite sits under id 0, where nodes that set no decorId find it.
    /// </summary>
    private static VisualSet SetOf(string sprite) =>
        new() { visuals = { { 0, new Visual(new Sprite(new Texture(1, 1)) { Name = sprite }) } } };
}
