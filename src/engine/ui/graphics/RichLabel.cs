namespace Dravo.Engine;

/// <summary>A label that obeys the tags of <see cref="TextStyle.IsRich"/>.</summary>
public sealed class RichLabel : Label;
