/*
 * Draws the store's category pictures on a 300 by 200 canvas. ForCategory picks a shape function,
 * each shape joins simple distances through Union, and Picture paints background, edge and body in
 * that order and caches the sprite. Shape coordinates are canvas pixels, with Y growing from the
 * barrel towards the grip.
 */
using System.Numerics;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Procedural.Textures;

/// <summary>
/// Side-on silhouettes for the store's category cards, light steel on a dusk gradient: a scoped rifle, a carbine
/// with its curved magazine, a pistol.
/// </summary>
public static class WeaponPictures
{
    private static readonly Color Steel = new(0.86f, 0.88f, 0.9f);
    private static readonly Color Edge = new(0.05f, 0.06f, 0.07f, 0.95f);

    /// <summary>
    /// Any number other than 0 or 1, negative ones included, gives the pistol.
    /// </summary>
    public static Sprite ForCategory(int category) => category switch
    {
        0 => Picture("sniper", SniperShape),
        1 => Picture("carbine", CarbineShape),
        _ => Picture("pistol", PistolShape),
    };

    /// <summary>
    /// Parts may overlap freely: they merge into one outline, so no inner edges are drawn between
    /// them.
    /// </summary>
    private static float SniperShape(Vector2 p) => Union(
        Sdf.RoundedBox(p, new(150, 110), new(120, 7), 3),          // barrel and receiver line
        Sdf.RoundedBox(p, new(110, 116), new(42, 12), 4),          // receiver
        Sdf.Segment(p, new(40, 112), new(70, 124), 14),            // stock
        Sdf.RoundedBox(p, new(34, 122), new(6, 22), 3),            // butt
        Sdf.RoundedBox(p, new(120, 86), new(38, 8), 6),            // scope tube
        Sdf.RoundedBox(p, new(78, 86), new(6, 12), 3),             // eyepiece
        Sdf.RoundedBox(p, new(162, 86), new(6, 13), 3),            // objective
        Sdf.Segment(p, new(98, 130), new(92, 150), 6),             // grip
        Sdf.RoundedBox(p, new(268, 110), new(8, 6), 2));           // brake

    private static float CarbineShape(Vector2 p) => Union(
        Sdf.RoundedBox(p, new(140, 100), new(62, 14), 4),          // receiver
        Sdf.RoundedBox(p, new(228, 100), new(34, 5), 2),           // barrel
        Sdf.RoundedBox(p, new(186, 104), new(26, 10), 4),          // handguard
        Sdf.Segment(p, new(60, 100), new(84, 108), 13),            // stock
        Sdf.Segment(p, new(150, 114), new(160, 158), 10),          // magazine
        Sdf.Segment(p, new(108, 114), new(100, 142), 8),           // grip
        Sdf.RoundedBox(p, new(140, 80), new(22, 5), 2));           // rail

    /// <summary>
    /// For the guard, Abs turns the circle into a ring from radius 9 to 15, leaving its middle
    /// open.
    /// </summary>
    private static float PistolShape(Vector2 p) => Union(
        Sdf.RoundedBox(p, new(160, 86), new(64, 14), 5),           // slide
        Sdf.Segment(p, new(120, 100), new(106, 156), 15),          // grip
        MathF.Abs(Sdf.Circle(p, new(146, 112), 12)) - 3f);         // trigger guard

    /// <summary>
    /// The smallest distance is negative as soon as the point lies inside one part. Min throws on
    /// an empty list, so pass at least one.
    /// </summary>
    private static float Union(params float[] distances) => distances.Min();

    private static Sprite Picture(string name, Func<Vector2, float> shape) =>
        GeneratedCache.GetOrBuild($"sprite:weapon-picture:{name}", () =>
        {
            var canvas = new SpriteCanvas(300, 200);
            // A constant distance of -1 means full coverage everywhere; this opaque fill must come
            // first or it would hide the weapon.
            canvas.Fill(_ => -1f, p => Color.Lerp(new Color(0.24f, 0.3f, 0.38f), new Color(0.5f, 0.36f, 0.24f), p.Y / 200f));
            // Subtracting 2.5 grows the silhouette, and the body painted next leaves that margin
            // visible as a dark edge.
            canvas.Fill(p => shape(p) - 2.5f, Edge);
            // Shades from Steel at Y 70 to the darker grey at Y 160.
            canvas.Fill(shape, p => Color.Lerp(Steel, new Color(0.55f, 0.58f, 0.62f), (p.Y - 70f) / 90f));
            return new Sprite(name, canvas.ToTexture(name));
        });
}
