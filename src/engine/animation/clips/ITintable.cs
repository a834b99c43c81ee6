namespace Dravo.Engine;

/// <summary>A behaviour whose colour a clip can drive.</summary>
public interface ITintable
{
    Color Color { get; set; }
}
