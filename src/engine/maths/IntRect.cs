namespace Dravo.Engine;

/// <summary>A rectangle of whole numbers, such as a block of grid cells.</summary>
public record struct IntRect(int X, int Y, int Width, int Height);
