namespace Dravo.UI;

/// <summary>An empty behaviour that a scene may put on its camera.</summary>
public sealed class CameraUtils : Behaviour;
