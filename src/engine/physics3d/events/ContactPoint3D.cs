namespace Dravo.Engine;

/// <summary>A world point at which two colliders touch. The normal points toward the one that is told of it.</summary>
public readonly record struct ContactPoint3D(Vector3 Point, Vector3 Normal);
