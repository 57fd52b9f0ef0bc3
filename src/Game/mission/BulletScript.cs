using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Mission;

/// <summary>
/// On a bullet object: its parts by role, the spinning model and its cameras (the one that follows the round and,
/// where it has one, a weapon camera), so content and tools can find them without searching by name.
/// </summary>
public sealed class BulletScript : Behaviour
{
    public Transform? bulletModel;
    public Camera? bulletFollowCam;
    public Camera? bulletWeaponCam;
}
