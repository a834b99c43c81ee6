namespace Dravo.Engine;

/// <summary>A reading of one state of an animator. All of it is 0 where there is no such state.</summary>
/// <param name="NameHash">The hash of the state's name.</param>
/// <param name="PathHash">The hash of the layer's name, a full stop and the state's name.</param>
/// <param name="Length">Seconds for one pass, leaving out the animator's speed and any speed parameter.</param>
/// <param name="NormalizedTime">Passes played. It keeps growing past 1, whether or not the clip loops.</param>
public readonly record struct StateStatus(int NameHash, int PathHash, float Length, float NormalizedTime);
