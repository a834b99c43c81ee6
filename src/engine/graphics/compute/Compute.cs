namespace Dravo.Engine;

/// <summary>
/// Programs that run on the GPU outside drawing. Only a window whose context can run them offers them: without one, the
/// service is unsupported, and making a buffer or dispatching a kernel throws.
/// </summary>
public static class Compute
{
    public static bool IsSupported => Current.Device is not null;

    /// <summary>Set by the window that shows the world; none when it cannot run compute kernels.</summary>
    public static IComputeDevice? Device { get => Current.Device; set => Current.Device = value; }

    private static Service Current => World.Local<Service>();

    /// <exception cref="NotSupportedException">There is no device.</exception>
    internal static IComputeDevice RequireDevice() =>
        Current.Device ?? throw new NotSupportedException("This platform cannot run compute kernels.");

    private sealed class Service
    {
        public IComputeDevice? Device { get; set; }
    }
}
