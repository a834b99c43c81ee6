/*
 * Checks the prefab cache, the clone pool and the context manager. The cache and pool tests take
 * an instance out, hand it back and take one again, then look at identity, active state and
 * parent. `_template` is what the cache instantiates, and `_shelf` is the parent that instances
 * are placed under.
 */
namespace Dravo.Tests.Foundation;

public sealed class PoolTests : WorldTest
{
    private readonly Transform _template = Template.Create("crate").Transform;
    private readonly Transform _shelf;

    /// <summary>
    /// Field initializers run before the base constructor and this body after it, so the shelf is
    /// made once `WorldTest` has finished its own construction.
    /// </summary>
    public PoolTests() => _shelf = new SceneObject("shelf").Transform;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CachedInstanceComesBackUnderItsNewParentWithItsLocalPlacement(bool deactivate)
    {
        var cache = new PrefabCache<Transform>(deactivate);
        _shelf.Position = Vector3.One;
        Transform crate = cache.Pop(_template);

        cache.Push(_template, crate);
        Assert.Equal(!deactivate, crate.SceneObject.IsActive);

        Assert.Same(crate, cache.Pop(_template, _shelf));
        // The crate was first popped without a parent, at local zero. Under a shelf at (1, 1, 1)
        // the same local placement gives that world position.
        Assert.Equal((true, Vector3.One), (crate.SceneObject.IsActive, crate.Position));
        Assert.NotSame(crate, cache.Pop(_template));
    }

    [Fact]
    public void TrackingCacheTakesBackEachInstanceOnce()
    {
        var cache = new PrefabCache<Transform>(keepInstanceReferences: true);
        Transform[] crates = [cache.Pop(_template, _shelf), cache.Pop(_template, _shelf)];

        cache.CacheAllInstances();
        // The two cached crates count towards the 3, so only one more is created.
        cache.EnsureCount(_template, 3, _shelf);

        Assert.All(crates, crate => Assert.False(crate.SceneObject.IsActive || cache.TryPush(crate)));
        Assert.Equal(3, _shelf.Children.Length);
        Assert.Throws<InvalidOperationException>(() => cache.Push(crates[0]));
        // Without instance references the cache cannot tell which prefab a crate belongs to, so
        // even the `Try` form throws.
        Assert.Throws<InvalidOperationException>(() => new PrefabCache<Transform>().TryPush(crates[0]));
    }

    [Fact]
    public void PoolHidesItsOriginalAndRecyclesClones()
    {
        Transform original = new SceneObject("row").Transform;
        var pool = new Pool<Transform>(original);
        Transform clone = pool.New(null);

        pool.Recycle(clone);

        Assert.False(original.SceneObject.IsActive || clone.SceneObject.IsActive);
        Assert.Same(clone, pool.New(_shelf));
        Assert.Equal((true, _shelf), (clone.SceneObject.IsActive, clone.Parent));
    }

    [Fact]
    public void EachOwnerRestoresTheContextItReplaced()
    {
        var contexts = new ContextManager<string>();
        contexts.PushContext("a", "x");
        contexts.PushContext("b", "y");

        // Looking up an owner also changes `Current`: b's entry holds "x", the context that was
        // current when b pushed. An owner without an entry sets it to null.
        contexts.GetContext("b");
        Assert.Equal("x", contexts.Current);

        contexts.GetContext("stranger");
        Assert.Null(contexts.Current);
    }
}
