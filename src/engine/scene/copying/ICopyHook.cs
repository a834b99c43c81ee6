namespace Dravo.Engine;

/// <summary>
/// For a nested value that must know when it is copied. Unlike <see cref="IStorageHooks"/>, the binary format ignores it.
/// </summary>
public interface ICopyHook
{
    /// <summary>Called on the copy, once its stored fields have been filled in.</summary>
    void OnCopied();
}
