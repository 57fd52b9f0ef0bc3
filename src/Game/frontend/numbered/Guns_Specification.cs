using Longshot.Engine.Core;

namespace Longshot.Game.Frontend;

/// <summary>The numbers the gun selection screen shows for one gun model, and its cash price.</summary>
public sealed class Guns_Specification : Component
{
    public float bullets;
    public float reloadTime;
    public float damage;
    public int price;

    /// <summary>Pellets per shot: above one, <see cref="damage"/> is each pellet's and the screen says so.</summary>
    public int pellets = 1;
}
