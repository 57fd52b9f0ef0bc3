using System.Numerics;
using Longshot.Desktop.Rendering;
using Longshot.Engine.Ui;
using Raylib_cs;
using EngineColor = Longshot.Engine.Rendering.Color;
using Image = Longshot.Engine.Ui.Image;

namespace Longshot.Desktop.Ui;

/// <summary>
/// Draws an image: its picture (or plain colour) stretched over its rectangle and tinted, cut by its fill:
/// a strip for horizontal and vertical fills (the picture cut the same way), a pie slice for radial fills.
/// </summary>
public sealed class ImageDrawer(GpuTextureCache textures)
{
    private const int RadialSegments = 64;

    public void Draw(Image image, RectF rect, EngineColor tint)
    {
        var color = ColorConvert.ToRaylib(new EngineColor(image.Color.R * tint.R, image.Color.G * tint.G, image.Color.B * tint.B, image.Color.A * tint.A));
        if (color.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var texture = textures.Get(image.Sprite?.Texture);
        var region = image.Sprite?.Region is { } r ? new Rectangle(r.X, r.Y, r.Width, r.Height) : new Rectangle(0, 0, texture.Width, texture.Height);
        if (image.FillMethod == FillMethod.Radial360)
        {
            DrawRadial(image, rect, texture, region, color);
            return;
        }
        var filled = image.FilledRect(rect);
        if (filled.Width <= 0 || filled.Height <= 0) return;
        // Cut the picture by the same fractions as the rectangle.
        var source = new Rectangle(
            region.X + region.Width * (filled.X - rect.X) / rect.Width,
            region.Y + region.Height * (filled.Y - rect.Y) / rect.Height,
            region.Width * filled.Width / rect.Width,
            region.Height * filled.Height / rect.Height);
        Raylib.DrawTexturePro(texture, source, new Rectangle(filled.X, filled.Y, filled.Width, filled.Height), Vector2.Zero, 0f, color);
    }

    /// <summary>A fan of triangles from the centre to the rectangle's edge, covering the swept angle.</summary>
    private static void DrawRadial(Image image, RectF rect, Texture2D texture, Rectangle region, Raylib_cs.Color color)
    {
        float sweep = image.RadialSweepDegrees;
        if (MathF.Abs(sweep) < 0.01f) return;
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * MathF.Abs(sweep) / 360f));
        float start = image.RadialStartDegrees * MathF.PI / 180f, step = sweep * MathF.PI / 180f / segments;
        var center = rect.Center;

        // Begin first: starting a triangle batch resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = EdgePoint(rect, start);
        for (int i = 1; i <= segments; i++)
        {
            var next = EdgePoint(rect, start + step * i);
            // Front faces are counter-clockwise on screen: a clockwise sweep lists the later edge point first.
            Vertex(center, rect, texture, region);
            Vertex(sweep > 0 ? next : previous, rect, texture, region);
            Vertex(sweep > 0 ? previous : next, rect, texture, region);
            previous = next;
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (radians, clockwise from right, y down) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(RectF rect, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var half = rect.Size * 0.5f;
        float tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return rect.Center + dir * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 p, RectF rect, Texture2D texture, Rectangle region)
    {
        float u = (region.X + region.Width * (p.X - rect.X) / rect.Width) / texture.Width;
        float v = (region.Y + region.Height * (p.Y - rect.Y) / rect.Height) / texture.Height;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
