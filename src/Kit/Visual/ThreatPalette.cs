using Longshot.Engine.Rendering;
using Longshot.Kit.Ai;

namespace Longshot.Kit.Visual;

/// <summary>
/// How each enemy's <see cref="Threat"/> looks: the colour and shape of its marker over the head, its dot on the
/// minimap, and the colour of the warning at the screen's edge while it readies a shot. One set for the whole
/// game; a game may put in another (for colour vision, say) through <see cref="Current"/>.
/// </summary>
public sealed record ThreatPalette
{
    public static readonly ThreatPalette Standard = new();

    /// <summary>The set in use; markers and warnings read it every frame.</summary>
    public static ThreatPalette Current { get; set; } = Standard;

    public Color Unaware { get; init; } = new(0.92f, 0.92f, 0.9f);
    public Color Suspicious { get; init; } = new(1f, 0.82f, 0.15f);
    public Color Searching { get; init; } = new(1f, 0.55f, 0.1f);
    public Color Alerted { get; init; } = new(1f, 0.2f, 0.12f);
    public Color Aiming { get; init; } = new(1f, 0.05f, 0.35f);

    /// <summary>The filling warning at the screen's edge.</summary>
    public Color Warning { get; init; } = new(1f, 0.18f, 0.12f);

    public Color Of(Threat threat) => threat switch
    {
        Threat.Suspicious => Suspicious,
        Threat.Searching => Searching,
        Threat.Alerted => Alerted,
        Threat.Aiming => Aiming,
        _ => Unaware,
    };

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
