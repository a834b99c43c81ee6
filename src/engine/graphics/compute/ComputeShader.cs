using System.Runtime.InteropServices;

namespace Dravo.Engine;

/// <summary>
/// A compute program in the shading language: a source whose kernels are functions of it. The authored shader is shared;
/// whoever sets values or bindings works on a <see cref="Copy"/>, whose values and bindings are its own.
/// </summary>
public sealed class ComputeShader : Asset
{
    private readonly List<ComputeValue> _values = [];
    private readonly Dictionary<int, int> _valueSlots = [];
    private readonly List<ComputeBinding>[] _bindings;

    /// <param name="source">
    /// Declarations and kernel functions, without a version line or a main function: those are added for each kernel.
    /// </param>
    public ComputeShader(string source, params ComputeKernel[] kernels)
    {
        Source = source;
        Kernels = kernels;
        _bindings = [.. kernels.Select(_ => new List<ComputeBinding>())];
    }

    public string Source { get; }

    /// <summary>Shared by the copies, so that a device compiles each kernel once.</summary>
    public IReadOnlyList<ComputeKernel> Kernels { get; }

    public ReadOnlySpan<ComputeValue> Values => CollectionsMarshal.AsSpan(_values);

    /// <summary>The number that stands for a value's or a binding's name, the same for every shader.</summary>
    public static int IdOf(string name)
    {
        Names names = World.Local<Names>();
        if (!names.Ids.TryGetValue(name, out int id))
        {
            names.Ids[name] = id = names.All.Count;
            names.All.Add(name);
        }

        return id;
    }

    /// <summary>A copy with the same source and kernels, and with no values or bindings.</summary>
    public ComputeShader Copy() => new(Source, [.. Kernels]) { Name = Name };

    /// <summary>The kernel's index.</summary>
    /// <exception cref="ArgumentException">The shader has no kernel of that name.</exception>
    public int FindKernel(string name)
    {
        for (int i = 0; i < Kernels.Count; i++)
        {
            if (Kernels[i].Name == name)
            {
                return i;
            }
        }

        throw new ArgumentException($"The compute shader {Name} has no kernel {name}.", nameof(name));
    }

    public ReadOnlySpan<ComputeBinding> BindingsOf(int kernel) => CollectionsMarshal.AsSpan(_bindings[kernel]);

    public void SetFloat(string name, float value) => SetFloat(IdOf(name), value);

    public void SetFloat(int id, float value) => Set(id, ComputeValueKind.Float, 0, new Vector4(value, 0, 0, 0), default);

    public void SetInt(string name, int value) => SetInt(IdOf(name), value);

    public void SetInt(int id, int value) => Set(id, ComputeValueKind.Int, value, default, default);

    public void SetVector(string name, Vector4 value) => SetVector(IdOf(name), value);

    public void SetVector(int id, Vector4 value) => Set(id, ComputeValueKind.Vector, 0, value, default);

    /// <summary>Reaches the shader as a matrix for column vectors: its translation is in the last column.</summary>
    public void SetMatrix(string name, in Matrix4x4 value) => SetMatrix(IdOf(name), value);

    public void SetMatrix(int id, in Matrix4x4 value) => Set(id, ComputeValueKind.Matrix, 0, default, value);

    public void SetBuffer(int kernel, string name, ComputeBuffer buffer) => Bind(kernel, new ComputeBinding(name, buffer, null));

    /// <exception cref="ArgumentException">The texture is not writable.</exception>
    public void SetTexture(int kernel, string name, RenderTexture texture)
    {
        if (!texture.IsWritable)
        {
            throw new ArgumentException($"The texture {texture.Name} is not writable by compute kernels.", nameof(texture));
        }

        Bind(kernel, new ComputeBinding(name, null, texture));
    }

    /// <summary>Queues a run of the kernel over groups of threads. Values and bindings changed later do not reach it.</summary>
    /// <exception cref="NotSupportedException">The platform cannot run compute kernels.</exception>
    public void Dispatch(int kernel, int groupsX, int groupsY = 1, int groupsZ = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(groupsX);
        ArgumentOutOfRangeException.ThrowIfNegative(groupsY);
        ArgumentOutOfRangeException.ThrowIfNegative(groupsZ);
        IComputeDevice device = Compute.RequireDevice();
        if (groupsX * groupsY * groupsZ > 0)
        {
            device.Dispatch(this, kernel, new Int3(groupsX, groupsY, groupsZ));
        }
    }

    private void Set(int id, ComputeValueKind kind, int number, Vector4 vector, in Matrix4x4 matrix)
    {
        var value = new ComputeValue(World.Local<Names>().All[id], kind, number, vector, matrix);
        if (_valueSlots.TryGetValue(id, out int slot))
        {
            _values[slot] = value;
        }
        else
        {
            _valueSlots[id] = _values.Count;
            _values.Add(value);
        }
    }

    private void Bind(int kernel, ComputeBinding binding)
    {
        List<ComputeBinding> bindings = _bindings[kernel];
        for (int i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Name == binding.Name)
            {
                bindings[i] = binding;
                return;
            }
        }

        bindings.Add(binding);
    }

    private sealed class Names
    {
        public Dictionary<string, int> Ids { get; } = [];

        public List<string> All { get; } = [];
    }
}
