namespace Dravo.Core;

/// <summary>A record whose assets are loaded before the level starts and released when it ends.</summary>
public interface IResourceOwner
{
    int ResourceCount { get; }

    AssetReference GetResource(int index);
}
