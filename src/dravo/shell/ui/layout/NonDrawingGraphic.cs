namespace Dravo.UI;

/// <summary>A graphic that draws nothing, so that an invisible rectangle can receive pointer events.</summary>
public sealed class NonDrawingGraphic : HitArea;
