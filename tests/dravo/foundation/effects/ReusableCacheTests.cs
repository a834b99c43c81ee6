/*
 * Follows pooled effect items from spawn to stop to reuse, through a cache directly and through
 * references that remember the item they spawned. A stopped item becomes available again only
 * after a short delay, so the tests run the clock between Stop and the next spawn. Caches form a
 * stack whose current entry is taken up by references copied meanwhile, with a fallback cache for
 * the rest.
 */
using Dravo.Serialization;

namespace Dravo.Tests.Foundation;

public sealed class ReusableCacheTests : WorldTest
{
    private readonly BasicReusableItem _template;

    public ReusableCacheTests()
    {
        SceneObject root = Template.Create("glow");
        _template = root.Add(new BasicReusableItem { mainGameObject = root.AddChild("shine") });
        RunSeconds(1);
    }

    [Fact]
    public void AFinishedItemIsReusedOnlyOnceTheSweepDelayHasPassed()
    {
        ReusableCache cache = ReusableCache.Fallback;
        Transform parent = new SceneObject("parent") { Transform = { Position = Vector3.UnitY } }.Transform;
        AReusableItem first = cache.SpawnItem(_template, Vector3.Zero);
        first.Stop();

        AReusableItem second = cache.SpawnItem(_template, Vector3.Zero);
        Assert.NotSame(first, second);
        // Removes the other candidate, so that the next spawn can only be served by the first
        // item.
        second.SceneObject.DestroyNow();
        RunSeconds(0.2);

        Assert.Same(first, cache.SpawnItem(_template, Vector3.UnitX, parent));
        // RunId 2 marks the second play of the same object. The spawn position is relative to the
        // parent: (1, 0, 0) under (0, 1, 0) gives (1, 1, 0).
        Assert.Equal((true, 2, new Vector3(1f, 1f, 0f)), (first.IsActive, first.RunId, first.Transform.Position));
        Assert.Equal(0, BytesAllocatedBy(() =>
        {
            first.Stop();
            RunSeconds(0.2);
            cache.SpawnItem(_template, Vector3.Zero, parent);
        }));
    }

    [Fact]
    public void AReferenceNeverStopsSomeoneElsesPlay()
    {
        var early = new ReusableReference(_template);
        var late = new ReusableReference<BasicReusableItem>(_template);
        AReusableItem item = early.SpawnItem(Vector3.Zero)!;
        Assert.Throws<InvalidCastException>(() => early.GetCurrentItem<AudioEffect>());
        item.Stop();
        RunSeconds(0.2);
        Assert.Same(item, late.SpawnItem(Vector3.Zero));

        Assert.False(early.HasItem);
        // The item now plays for the later reference, so this Stop must leave it running although
        // the earlier one spawned it.
        early.Stop();
        Assert.Same(item, late.CurrentItem);

        late.Stop();
        Assert.False(item.IsActive || late.HasItem);
        Assert.Null(default(ReusableReference).SpawnItem(Vector3.Zero));
    }

    [Fact]
    public void ACopiedReferenceStocksTheCurrentCacheAndFallsBackWhenThatIsGone()
    {
        ReusableCache cache = new SceneObject("cache").Add<ReusableCache>();
        // The cache must be current while the holder is instantiated, because that is when the
        // copied reference takes it up. Popping it afterwards doesn't undo that.
        ReusableCache.PushCache(cache);
        Holder holder = Template.Create("holder").Add(new Holder { effect = new(_template) }).Instantiate();
        ReusableCache.ControlledPopCache(cache);

        Assert.Same(cache.Transform, holder.effect.SpawnItem(Vector3.Zero)!.Transform.Parent);
        Assert.Equal(2, cache.Transform.Children.Length);

        // The first round destroys the reference's own cache, so the spawn moves to the fallback.
        // The second destroys the fallback too, and a new one under the same name has to take
        // over.
        foreach (ReusableCache doomed in new[] { cache, ReusableCache.Fallback })
        {
            doomed.SceneObject.DestroyNow();
            Assert.Equal("fallback effect player/glow", holder.effect.SpawnItem(Vector3.Zero)!.Transform.Path);
        }
    }

    [Fact]
    public void AStoredReferenceKeepsItsTemplateAndTakesNoCache()
    {
        ReusableCache cache = new SceneObject("cache").Add<ReusableCache>();
        ReusableCache.PushCache(cache);

        var restored = new BinaryObjectData(new ReusableReference(_template) { Cache = cache }).GetObject<ReusableReference>();

        Assert.Same(_template, restored.ReferenceItem);
        Assert.Null(restored.Cache);
    }

    [Fact]
    public void PoppingTheWrongCacheFailsAndNamesBoth()
    {
        ReusableCache a = new SceneObject("a").Add<ReusableCache>(), b = new SceneObject("b").Add<ReusableCache>();
        ReusableCache.PushCache(b);

        var error = Assert.Throws<InvalidOperationException>(() => ReusableCache.ControlledPopCache(a));

        Assert.Equal($"Control fails while pop player from stack. ({a} != {b})", error.Message);
        // The mismatch is reported only after the pop: b has left the stack even though the call
        // failed.
        Assert.Null(ReusableCache.Current);
    }

    private sealed class Holder : Behaviour
    {
        /// <summary>
        /// Instantiating the template copies this field along with the component, which gives the
        /// test its copied reference.
        /// </summary>
        public ReusableReference effect;
    }
}
