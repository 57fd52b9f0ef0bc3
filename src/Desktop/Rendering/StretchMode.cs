namespace Longshot.Desktop.Rendering;

/// <summary>How a 3D picture drawn below the window's resolution is brought up to it.</summary>
public enum StretchMode
{
    /// <summary>A framebuffer copy to the window, nearest pixel: no shader runs, nothing is blended.</summary>
    Blit,

    /// <summary>A textured quad with bilinear filtering: softer edges, a shaded pass over every window pixel.</summary>
    Filtered,
}
