namespace Dravo.Engine;

/// <summary>Three whole numbers, such as a cell of a layered grid.</summary>
public record struct Int3(int X, int Y, int Z);
