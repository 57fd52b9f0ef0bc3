using Longshot.Engine.Core;
using Longshot.Kit.Damage;

namespace Longshot.Kit.Minimap;

/// <summary>
/// Puts its object on the minimap. <see cref="ShowMarker"/> off hides it (a level script does that for a reached
/// objective); the marker of a character also hides once the character is dead.
/// </summary>
public sealed class MinimapMarker : Behaviour
{
    private CharacterHealth? health;

    public MarkerKind Kind { get; set; }

    public bool ShowMarker { get; set; } = true;

    /// <summary>Shown on the map now: switched on, object active, and not a dead character.</summary>
    public bool IsShown => ShowMarker && IsActiveAndEnabled && health is not { IsDead: true };

    protected override void Awake() => health = GetComponent<CharacterHealth>();

    protected override void OnEnable() => MinimapMarkers.Of(World).Add(this);

    protected override void OnDisable() => MinimapMarkers.Of(World).Remove(this);
}
