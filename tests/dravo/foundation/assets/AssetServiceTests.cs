/*
 * Loads assets by address, singly and in groups, and looks up stored settings by path. A group
 * collects operations, but reports completion only once Start has been called, and the constructor
 * records each report in a list so that repeats would show.
 */
namespace Dravo.Tests.Foundation;

public sealed class AssetServiceTests : WorldTest
{
    private readonly AsyncOperationGroup _group = AsyncOperationGroup.New();
    private readonly List<OperationStatus> _completions = [];

    public AssetServiceTests() => _group.OnCompleted += group => _completions.Add(group.Status);

    [Fact]
    public void GroupWaitsForEveryLoadAndReportsAFailure()
    {
        var good = new AssetReferenceTyped<GameSetup>(Assets.AddressOf(GameSetup.DefaultSetup));
        _group.Add(new AssetReference("nowhere").LoadAsync<GameSetup>());
        // The failing load finishes in this frame, while the good one is added afterwards and is
        // still pending at Start. One of two done gives a progress of 0.5 and no status yet.
        RunFrames();
        _group.Add(good.LoadAsync<GameSetup>());

        _group.Start();
        Assert.Equal((0.5f, OperationStatus.None), (_group.Progress, _group.Status));

        RunFrames(2);
        Assert.Equal([OperationStatus.Failed], _completions);
        Assert.Contains("nowhere", _group.Exception?.Message);
        Assert.Same(GameSetup.DefaultSetup, good.LoadedAsset);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void GroupWithNothingLeftToLoadCompletesInsideStart(int loads)
    {
        for (int i = 0; i < loads; i++)
        {
            _group.Add(AssetReference.To(GameSetup.DefaultSetup).LoadAsync<GameSetup>());
        }

        // The loads end here, but the group stays silent until Start, which then completes it
        // before returning.
        RunFrames();
        Assert.Empty(_completions);

        _group.Start();
        Assert.Equal([OperationStatus.Succeeded], _completions);
        Assert.Equal(1f, _group.Progress);
    }

    [Fact]
    public void SettingsAreFoundByPathAndComeBackAsStored()
    {
        var wrapper = new GradientWrapper();
        wrapper.UpdateValues(new Gradient([new(Color.Black, 0f), new(Color.White, 1f)], [new(0.5f, 0f)], GradientMode.Fixed));
        SettingDataHolder holder = DataAsset.Create<SettingDataHolder>("theme");
        holder.SetData(wrapper);
        Assets.Register("DravoSettings/ui/theme", () => holder);

        Assert.False(SettingsManagerRuntime.TryGetRuntimeValue("ui", "other", out GradientWrapper? _));
        Assert.True(SettingsManagerRuntime.TryGetRuntimeValue("ui", "theme", out GradientWrapper? restored));
        // In Fixed mode a time between two keys takes the later key's colour, so 0.1 gives white,
        // with the single alpha key's 0.5.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), restored?.ToGradient().Evaluate(0.1f));
    }
}
