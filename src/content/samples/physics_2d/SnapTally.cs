using System.Globalization;
using Dravo.Core;
using Dravo.Core.Components;

namespace Dravo.Content.Samples;

/// <summary>Shows how often the lantern that another record of the level spawned has snapped off.</summary>
internal sealed class SnapTally : Behaviour, IComponentExtension
{
    public WorldText text = null!;

    /// <summary>The key of the record that spawns the lantern.</summary>
    public int lanternKey;

    private PrefabSpawnerComponent.BaseData? _spawner;
    private SnappingLantern? _lantern;
    private int _shown = -1;

    public void Start(BaseComponent.InitArgs initArgs) =>
        _spawner = initArgs.components.GetValueOrDefault(lanternKey) as PrefabSpawnerComponent.BaseData;

    protected override void OnFrame()
    {
        // The lantern's record may start after this one's.
        _lantern ??= _spawner?.Instance.OrNull()?.SceneObject.Get<SnappingLantern>();
        if (_lantern is { } lantern && lantern.Snaps != _shown)
        {
            _shown = lantern.Snaps;
            text.Text = string.Create(CultureInfo.InvariantCulture, $"Lantern snapped: {_shown}");
        }
    }
}
