using Longshot.Engine.Core;

namespace Longshot.Engine.Physics;

/// <summary>
/// Marks an object as a physical body; colliders on it and on its children belong to it. There is no solver:
/// nothing integrates gravity or velocity. A kinematic body is moved only by scripts; a vehicle controller
/// drives a body that is not kinematic. Trigger volumes do not need a body on either side.
/// </summary>
public sealed class Body : Component
{
    public bool IsKinematic { get; set; }
}
