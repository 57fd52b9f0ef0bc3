using System.Numerics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Content;

/// <summary>
/// The game's icon: a scope's lens on a dark rounded tile, a gold ring, a pale cross-hair with a gap at the centre
/// and a red aiming dot. Drawn on a 256-unit grid at any size; <c>packaging/icon/longshot.svg</c> draws the same
/// shapes, so the window, the launchers and the archives all show one picture.
/// </summary>
public static class GameIcon
{
    private const float Grid = 256;

    public static readonly Color Tile = Hex(0x22343f);
    public static readonly Color Lens = Hex(0x2f5a45);
    public static readonly Color Ring = Hex(0xf2b233);
    public static readonly Color Hair = Hex(0xf2ede0);
    public static readonly Color Dot = Hex(0xe5483a);

    public static Texture Paint(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 16);
        var canvas = new SpriteCanvas(size, size);
        float scale = size / Grid;
        var centre = new Vector2(128, 128);
        void Fill(Func<Vector2, float> shape, Color color) => canvas.Fill(p => shape(p / scale) * scale, color);

        Fill(p => Sdf.RoundedBox(p, centre, new(120, 120), 48), Tile);
        Fill(p => Sdf.Circle(p, centre, 84), Lens);
        Fill(p => MathF.Abs(Sdf.Circle(p, centre, 84)) - 8, Ring);
        Fill(p => Sdf.Segment(p, new(128, 28), new(128, 96), 5), Hair);
        Fill(p => Sdf.Segment(p, new(128, 160), new(128, 228), 5), Hair);
        Fill(p => Sdf.Segment(p, new(28, 128), new(96, 128), 5), Hair);
        Fill(p => Sdf.Segment(p, new(160, 128), new(228, 128), 5), Hair);
        Fill(p => Sdf.Circle(p, centre, 12), Dot);
        return canvas.ToTexture($"icon{size}");
    }

    private static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
