namespace Dravo.Core.Components;

/// <summary>A list of colours. Its slots are those of <see cref="BaseListComponent"/>.</summary>
public sealed class ColorListComponent : BaseListComponent<ColorListComponent.Data, Color>
{
    [Serializable]
    public sealed class Data : BaseListComponent.Data<Color>;
}
