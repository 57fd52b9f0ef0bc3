using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Kit.Ai;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Minimap;

/// <summary>
/// A corner map centred on the followed object and turned with its heading (up is where it looks): an arrow for
/// the followed object, a dot per shown marker within <see cref="Range"/> metres (enemies red, brighter when they
/// have seen the player; a tagged enemy larger, in its threat's shape and colour, see <see cref="ThreatPalette"/>;
/// civilians blue, objectives yellow) and the north mark on the rim. Dots come from a pool.
/// </summary>
public sealed class MinimapController : Behaviour
{
    private const float MapSize = 190f;
    private readonly List<Image> dots = new();
    private UiRect? north;

    /// <summary>The object the map follows (the player, or a vehicle the player drives).</summary>
    public Transform? Target { get; set; }

    /// <summary>Metres from the centre to the map's edge.</summary>
    public float Range { get; set; } = 90f;

    public void SetTarget(Transform? target) => Target = target;

    /// <summary>Markers drawn in the last frame (for tests).</summary>
    public int DrawnMarkers { get; private set; }

    public static MinimapController Build(Transform canvas)
    {
        var frame = KitUi.Image("Minimap", canvas, new Color(0.9f, 0.9f, 0.85f, 0.55f), null, KitUi.TopRight, new Vector2(-24, 24), new Vector2(MapSize + 4, MapSize + 4));
        var map = frame.GameObject.AddComponent<MinimapController>();
        var t = frame.Transform;
        KitUi.Image("Ground", t, new Color(0.1f, 0.14f, 0.12f, 0.82f), null, KitUi.Centre, Vector2.Zero, new Vector2(MapSize, MapSize));
        KitUi.Image("Ring", t, new Color(1, 1, 1, 0.12f), KitSprites.Ring, KitUi.Centre, Vector2.Zero, new Vector2(MapSize * 0.5f, MapSize * 0.5f));
        KitUi.Image("Axis H", t, new Color(1, 1, 1, 0.08f), null, KitUi.Centre, Vector2.Zero, new Vector2(MapSize, 1));
        KitUi.Image("Axis V", t, new Color(1, 1, 1, 0.08f), null, KitUi.Centre, Vector2.Zero, new Vector2(1, MapSize));
        KitUi.Image("Self", t, KitUi.Accent, KitSprites.Arrow, KitUi.Centre, Vector2.Zero, new Vector2(16, 16));
        map.north = KitUi.Label("North", t, "N", 14f, Color.White, KitUi.Centre, Vector2.Zero, new Vector2(18, 18)).Rect;
        return map;
    }

    protected override void LateUpdate()
    {
        DrawnMarkers = 0;
        if (Target == null || Target.IsDestroyed)
        {
            HideFrom(0);
            return;
        }
        var centre = Target.Position;
        var forward = Target.Forward;
        float heading = MathF.Atan2(forward.X, -forward.Z);
        float cos = MathF.Cos(heading), sin = MathF.Sin(heading);
        float scale = MapSize * 0.5f / Range;
        var markers = MinimapMarkers.Of(World).All;
        var palette = Palette();
        int used = 0;
        for (int i = 0; i < markers.Count; i++)
        {
            var m = markers[i];
            if (!m.IsShown || m.Transform == Target) continue;
            var offset = m.Transform.Position - centre;
            // Turn the world so the target looks up the map: right of the view is right on the map.
            float x = offset.X * cos + offset.Z * sin;
            float ahead = offset.X * sin - offset.Z * cos;
            if (MathF.Abs(x) > Range * 0.96f || MathF.Abs(ahead) > Range * 0.96f) continue;
            var dot = Dot(used++);
            dot.Rect.AnchoredPosition = new Vector2(x * scale, -ahead * scale);
            var (colour, sprite, size) = Look(m, palette);
            dot.Color = colour;
            dot.Sprite = sprite;
            dot.Rect.SizeDelta = new Vector2(size, size);
            dot.Enabled = true;
        }
        DrawnMarkers = used;
        HideFrom(used);
        if (north != null)
        {
            float r = MapSize * 0.5f - 10f;
            north.AnchoredPosition = new Vector2(-sin * r, -cos * r);
        }
    }

    /// <summary>The colours of the dots, for the player's colour vision (read every frame).</summary>
    public Func<SignalPalette> Palette { get; set; } = static () => SignalPalette.Standard;

    /// <summary>Each kind has its shape as well as its colour: a hostage a ring, an objective a cross, an enemy a disc (larger once aware).</summary>
    private static (Color Colour, Sprite Sprite, float Size) Look(MinimapMarker m, SignalPalette palette) => m.Kind switch
    {
        // A tagged enemy shows what it knows, in its threat's shape and colour.
        MarkerKind.Enemy when m.GetComponent<EnemyAi>() is { Tagged: true } tagged =>
            (ThreatPalette.For(palette).Of(tagged.Threat), ThreatPalette.For(palette).MapSprite(tagged.Threat), 13f),
        MarkerKind.Civilian => (palette.Civilian, KitSprites.Ring, 12f),
        MarkerKind.Objective => (palette.Objective, KitSprites.Cross, 12f),
        _ => m.GetComponent<EnemyAi>() is { IsAware: true } ? (palette.Alerted, KitSprites.Disc, 12f) : (palette.Enemy.WithAlpha(0.85f), KitSprites.Disc, 9f),
    };

    private Image Dot(int index)
    {
        while (dots.Count <= index)
            dots.Add(KitUi.Image("Marker", Transform, Color.White, KitSprites.Disc, KitUi.Centre, Vector2.Zero, new Vector2(9, 9)));
        return dots[index];
    }

    private void HideFrom(int index)
    {
        for (int i = index; i < dots.Count; i++) dots[i].Enabled = false;
    }
}
