using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Kit.Damage;

namespace Longshot.Game.Mission.Objectives;

/// <summary>
/// The object a sabotage mission destroys: it has its own health (several rounds), counts as one of the
/// mission's targets when it goes, and is left a burning wreck.
/// </summary>
public sealed class SabotageTarget : Behaviour
{
    public const float HitPoints = 200f;

    public Mesh? wreck;
    private CharacterHealth? health;

    public bool Destroyed => health is { IsDead: true };
    public CharacterHealth? Health => health;

    protected override void Awake()
    {
        health = GetComponent<CharacterHealth>();
        if (health != null) health.Died += OnDestroyed;
    }

    protected override void OnDestroy()
    {
        if (health != null) health.Died -= OnDestroyed;
    }

    private void OnDestroyed(CharacterHealth _)
    {
        var body = GetComponent<MeshRenderer>();
        if (body != null && wreck != null)
        {
            body.Mesh = wreck;
            body.Material = new Material("wreck", Color.White) { Emission = new Color(0.5f, 0.2f, 0.05f) };
        }
    }
}
