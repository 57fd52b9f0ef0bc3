using System.Reflection;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// The one OpenGL call Raylib does not expose: clearing only the depth buffer, so a later camera
/// (a scope view, say) draws over an earlier camera's picture without seeing its depth.
/// </summary>
public static partial class GlNative
{
    private const string Library = "opengl32";
    private const uint DepthBufferBit = 0x00000100;

    static GlNative()
    {
        NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);
    }

    public static void ClearDepth() => glClear(DepthBufferBit);

    [LibraryImport(Library)]
    private static partial void glClear(uint mask);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        if (OperatingSystem.IsLinux()) return NativeLibrary.Load("libGL.so.1");
        if (OperatingSystem.IsMacOS()) return NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL");
        return NativeLibrary.Load("opengl32.dll");
    }
}
