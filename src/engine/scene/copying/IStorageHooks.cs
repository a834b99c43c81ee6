namespace Dravo.Engine;

/// <summary>
/// For a type whose stored fields differ from the form it works with. Both copying and the binary format call it.
/// </summary>
public interface IStorageHooks
{
    /// <summary>The stored fields are about to be read.</summary>
    void OnBeforeSave();

    /// <summary>The stored fields have been filled in.</summary>
    void OnAfterLoad();
}
