namespace Longshot.Engine.Rendering;

/// <summary>An integer rectangle: left, top, width, height.</summary>
public readonly record struct RectI(int X, int Y, int Width, int Height);
