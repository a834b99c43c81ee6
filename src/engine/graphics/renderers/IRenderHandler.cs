namespace Dravo.Engine;

/// <summary>A behaviour that hears, in every frame, of each camera that is about to draw a renderer on its object.</summary>
public interface IRenderHandler
{
    void OnWillRender(Camera camera);
}
