namespace Dravo.Engine;

/// <summary>
/// A behaviour with an opacity of its own that a clip can drive. Without one, a clip fades an <see cref="ITintable"/>.
/// </summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
