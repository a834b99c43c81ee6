/*
 * Tests loading assets by reference: when operations complete, how they fail, and when unused
 * assets are dropped. Loads finish during a later frame, so frames must run before results are
 * read.
 */
namespace Dravo.Tests.Engine;

public sealed class AssetTests : WorldTest
{
    [Fact]
    public void LoadCompletesLaterAndCallsEachSubscriberOnceInOrder()
    {
        AssetOperation<SceneObject> load = AssetReference.To(Template.Create("box")).LoadAsync<SceneObject>();
        List<int> calls = [];
        load.WhenDone(_ => calls.Add(1));
        load.WhenDone(_ => calls.Add(2));
        // Even an asset already at hand is not delivered within the call, so callers can subscribe
        // first.
        Assert.False(load.IsDone);

        RunFrames();
        // Subscribing after completion still gets a call, and the further frames show that nobody
        // is called twice.
        load.WhenDone(_ => calls.Add(3));
        RunFrames(3);

        Assert.Equal([1, 2, 3], calls);
        Assert.Equal("box", load.Result?.Name);
    }

    [Fact]
    public void EmptyUnknownAndMistypedReferencesFail()
    {
        // The references are empty, unknown, and known but of another type than the one asked for.
        AssetReference[] references = [new(), new("nowhere"), AssetReference.To(Template.Create("box"))];
        AssetOperation[] loads = [.. references.Select(reference => reference.LoadAsync<DataAsset>())];
        RunFrames();

        Assert.All(loads, load => Assert.True(load is { Status: OperationStatus.Failed, Error: not null }));
        Assert.Null(Assets.Find<DataAsset>("nowhere"));
    }

    [Fact]
    public void OnlyReleasedAssetsAreUnloadedAndTheirInstancesLiveOn()
    {
        int made = 0;
        // The counter in the name tells how often the asset was made, which exposes an unload.
        AssetReference reference = Assets.Register("box", () => Template.Create($"box {++made}"));
        reference.LoadAsync<SceneObject>();
        Assets.UnloadUnused();
        AssetOperation<SceneObject> instance = reference.InstantiateAsync();
        RunFrames();
        Assert.Equal(1, made);

        reference.Release();
        Assets.UnloadUnused();
        RunFrames();

        // After the release the asset was dropped, so finding it makes a second one, while the
        // earlier instance stays active.
        Assert.Equal("box 2", Assets.Find<SceneObject>("box")?.Name);
        Assert.True(instance.Result?.IsActiveInHierarchy);
    }
}
