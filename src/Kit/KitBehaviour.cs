using Longshot.Engine.Core;

namespace Longshot.Kit;

/// <summary>
/// A behaviour of the kit. It reaches the kit of its own object's world through <see cref="Kit"/>, taken once on
/// first use and kept (a world's kit is never replaced, only given a new configuration), so per-frame code makes no
/// look-up.
/// </summary>
public abstract class KitBehaviour : Behaviour
{
    private FirstPersonKit? kit;

    /// <summary>The kit of this behaviour's world; an error when the game has not installed it.</summary>
    protected FirstPersonKit Kit => kit ??= FirstPersonKit.Of(World);
}
