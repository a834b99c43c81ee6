namespace Dravo;

/// <summary>A behaviour whose state and parameter hashes refer to an animator.</summary>
public interface IAnimatorOwner
{
    Animator? GetAnimator();
}
