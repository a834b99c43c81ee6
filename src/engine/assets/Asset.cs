namespace Dravo.Engine;

/// <summary>
/// Shared data that is not part of the scene, such as a mesh or a sound. Copies of a template share their assets.
/// </summary>
public abstract class Asset : EngineObject
{
    /// <summary>Frees what the asset holds outside managed memory.</summary>
    protected virtual void OnDestroy()
    {
    }

    private protected sealed override void TearDown() => OnDestroy();
}
