using System.Reflection;
using System.Runtime.InteropServices;

namespace Longshot.Desktop.Rendering;

/// <summary>
/// What Raylib's binding does not expose: clearing only the depth buffer, so a later camera (a scope view, say)
/// draws over an earlier camera's picture without seeing its depth; and a framebuffer blit with its real arguments.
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

    /// <summary>
    /// True when the window's own framebuffer is multisampled (anti-aliasing on). A framebuffer blit may not
    /// write into such a framebuffer (OpenGL refuses it and draws nothing), so the stretch draws a quad instead.
    /// </summary>
    public static bool WindowIsMultisampled()
    {
        const uint Framebuffer = 0x8D40, SampleBuffers = 0x80A8;
        Raylib_cs.Rlgl.BindFramebuffer(Framebuffer, 0);
        int buffers = 0;
        glGetIntegerv(SampleBuffers, ref buffers);
        return buffers > 0;
    }

    /// <summary>
    /// Copies the colour of the off-screen picture <paramref name="framebuffer"/> (w x h) over the whole window
    /// (width x height), nearest pixel: no shader, no blending, nothing drawn behind it.
    /// </summary>
    public static void BlitToWindow(uint framebuffer, int w, int h, int width, int height)
    {
        const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
        const int ColorBufferBit = 0x00004000;
        Raylib_cs.Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Raylib_cs.Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        rlBlitFramebuffer(0, 0, w, h, 0, 0, width, height, ColorBufferBit);
        Raylib_cs.Rlgl.BindFramebuffer(Framebuffer, 0);
    }

    [LibraryImport(Library)]
    private static partial void glClear(uint mask);

    [LibraryImport(Library)]
    private static partial void glGetIntegerv(uint name, ref int value);

    // The binding's own BlitFramebuffer takes no arguments, an older form than the library it loads.
    [LibraryImport("raylib")]
    private static partial void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        if (OperatingSystem.IsLinux()) return NativeLibrary.Load("libGL.so.1");
        if (OperatingSystem.IsMacOS()) return NativeLibrary.Load("/System/Library/Frameworks/OpenGL.framework/OpenGL");
        return NativeLibrary.Load("opengl32.dll");
    }
}
