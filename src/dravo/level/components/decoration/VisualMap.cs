namespace Dravo.Core;

/// <summary>The entries of a <see cref="VisualSet"/>, by decoration id.</summary>
[Serializable]
public sealed class VisualMap : AutoIndexedMap<Visual>;
