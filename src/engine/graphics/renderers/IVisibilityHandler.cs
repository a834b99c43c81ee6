namespace Dravo.Engine;

/// <summary>
/// A behaviour that hears when a renderer on its object comes into the view of some camera or leaves that of all.
/// </summary>
public interface IVisibilityHandler
{
    /// <summary>Disabling, deactivating or destroying a visible renderer also makes it invisible.</summary>
    void OnVisibilityChanged(bool isVisible);
}
