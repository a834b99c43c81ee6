namespace Dravo;

/// <summary>An object whose state and parameter hashes refer to an animator's graph.</summary>
public interface IAnimatorControllerOwner
{
    AnimatorGraph? GetAnimatorController();
}
