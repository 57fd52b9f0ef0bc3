using Longshot.Engine.Rendering;
using Longshot.Kit.Ai;

namespace Longshot.Kit.Visual;

/// <summary>
/// How each enemy's <see cref="Threat"/> looks: the colour and shape of its marker over the head, its dot on the
/// minimap, and the colour of the warning at the screen's edge while it readies a shot. The colours come from the
/// player's <see cref="SignalPalette"/> (so a colour-vision setting changes them too), and every threat also has
/// its own shape, so colour is never the only clue.
/// </summary>
public sealed record ThreatPalette
{
    public required Color Unaware { get; init; }
    public required Color Suspicious { get; init; }
    public required Color Searching { get; init; }
    public required Color Alerted { get; init; }
    public required Color Aiming { get; init; }

    /// <summary>The filling warning at the screen's edge.</summary>
    public required Color Warning { get; init; }

    private Material[]? materials;

    private static readonly Dictionary<SignalPalette, ThreatPalette> made = new(ReferenceEqualityComparer.Instance);

    /// <summary>The threat colours of a signal palette (made once per palette).</summary>
    public static ThreatPalette For(SignalPalette signal)
    {
        lock (made)
        {
            if (made.TryGetValue(signal, out var found)) return found;
            var palette = new ThreatPalette
            {
                Unaware = new Color(0.92f, 0.92f, 0.9f),
                Suspicious = signal.Suspicious,
                // Between the two it lies between: looking, not yet finding.
                Searching = Mix(signal.Suspicious, signal.Alerted),
                Alerted = signal.Alerted,
                Aiming = signal.Alerted,
                Warning = signal.Alerted,
            };
            made[signal] = palette;
            return palette;
        }
    }

    public static readonly ThreatPalette Standard = For(SignalPalette.Standard);

    private static Color Mix(Color a, Color b) => new((a.R + b.R) / 2f, (a.G + b.G) / 2f, (a.B + b.B) / 2f, 1f);

    public Color Of(Threat threat) => threat switch
    {
        Threat.Suspicious => Suspicious,
        Threat.Searching => Searching,
        Threat.Alerted => Alerted,
        Threat.Aiming => Aiming,
        _ => Unaware,
    };

    /// <summary>The marker's material for a threat (made once per palette).</summary>
    public Material MaterialOf(Threat threat)
    {
        if (materials == null)
        {
            var list = new Material[(int)Threat.Dead];
            for (int i = 0; i < list.Length; i++) list[i] = new Material($"{(Threat)i} Marker", Of((Threat)i)) { Unlit = true };
            materials = list;
        }
        return materials[Math.Clamp((int)threat, 0, materials.Length - 1)];
    }

    /// <summary>The marker's shape over the head: a small cube unaware, a diamond suspicious or searching, a tall diamond alerted, a downward wedge aiming.</summary>
    public Mesh MarkerMesh(Threat threat) => threat switch
    {
        Threat.Suspicious or Threat.Searching => KitMeshes.Diamond,
        Threat.Alerted => KitMeshes.TallDiamond,
        Threat.Aiming => KitMeshes.Wedge,
        _ => KitMeshes.Cube,
    };

    /// <summary>The minimap dot's shape: a disc unaware, a ring suspicious or searching, an arrow alerted, a cross aiming.</summary>
    public Sprite MapSprite(Threat threat) => threat switch
    {
        Threat.Suspicious or Threat.Searching => KitSprites.Ring,
        Threat.Alerted => KitSprites.Arrow,
        Threat.Aiming => KitSprites.Cross,
        _ => KitSprites.Disc,
    };
}
