namespace Dravo.Core;

/// <summary>Marks a record that builds something visible out of its own settings.</summary>
public interface IVisualSpawner;
