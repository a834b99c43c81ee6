using Dravo.Platformer;

namespace Dravo;

public sealed partial class Side2DCameraData
{
    /// <summary>Adjust the framing while this data is selected, before the camera's own modifiers.</summary>
    [NonSerialized] public Side2DCamera.Modifier[]? modifiers;
}
