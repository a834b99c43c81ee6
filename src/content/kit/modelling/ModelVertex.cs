namespace Dravo.Content.Kit;

/// <summary>A corner of a <see cref="Model"/>.</summary>
internal readonly record struct ModelVertex(Vector3 Position, Vector3 Normal, Color Color);
