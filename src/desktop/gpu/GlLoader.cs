using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Dravo.Desktop;

/// <summary>Finds the OpenGL functions of the window's context, for which Raylib exports no loader.</summary>
internal static unsafe class GlLoader
{
    public static GL Load()
    {
        if (OperatingSystem.IsMacOS())
        {
            nint framework = NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL");
            return GL.GetApi(name => Export(framework, name));
        }

        bool isWindows = OperatingSystem.IsWindows();
        nint library = NativeLibrary.Load(isWindows ? "opengl32.dll" : X11Connection.GlLibrary);
        nint lookUp = NativeLibrary.GetExport(library, isWindows ? "wglGetProcAddress" : "glXGetProcAddressARB");

        // The oldest functions are plain exports, which the look-up of Windows does not answer for.
        return GL.GetApi(name => Export(library, name) is not 0 and nint address ? address : LookUp(lookUp, name));
    }

    private static nint Export(nint library, string name) =>
        NativeLibrary.TryGetExport(library, name, out nint address) ? address : 0;

    private static nint LookUp(nint function, string name)
    {
        nint text = Marshal.StringToHGlobalAnsi(name);
        nint address = ((delegate* unmanaged<nint, nint>)function)(text);
        Marshal.FreeHGlobal(text);
        return address;
    }
}
