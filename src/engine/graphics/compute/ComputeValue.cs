namespace Dravo.Engine;

/// <summary>The shading-language type of a compute shader's value.</summary>
public enum ComputeValueKind
{
    Float,
    Int,
    Vector,
    Matrix,
}

/// <summary>A named uniform value of a compute shader. A float sits in the vector's x.</summary>
public readonly record struct ComputeValue(string Name, ComputeValueKind Kind, int Int, Vector4 Vector, Matrix4x4 Matrix)
{
    public float Float => Vector.X;
}

/// <summary>A buffer or a writable texture that a kernel reads and writes under a name.</summary>
public readonly record struct ComputeBinding(string Name, ComputeBuffer? Buffer, RenderTexture? Texture);
