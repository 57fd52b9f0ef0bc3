using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// Marks an object as a physical body; colliders on it and on its children belong to it. There is no solver:
/// nothing integrates gravity or velocity. A kinematic body is moved only by scripts; a vehicle controller
/// drives a body that is not kinematic. A trigger volume reports a collider only when one of the two has a body, so static level shapes inside a volume stay silent.
/// </summary>
public sealed class Body : Component
{
    private PhysicsSystem? system;

    public bool IsKinematic { get; set; }

    // Colliders under a body move with it; physics sorts its colliders into static and moving again.
    protected internal override void OnAttached()
    {
        system = PhysicsSystem.Of(World.Current);
        system.Index.BodiesChanged();
    }

    protected internal override void OnDetached()
    {
        system?.Index.BodiesChanged();
        system = null;
    }
}
