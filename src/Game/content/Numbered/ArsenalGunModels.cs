using Longshot.Engine.Core;
using Longshot.Game.Content.Guns;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The guns' models built from the store's gun parts, as plain guns with their standard sight: a sniper as a
/// bolt-action rifle, the assault rifle as a carbine, the shotgun as a pump gun. The n-th gun of a kind in the row
/// takes that kind's n-th body, so the dearer rifles come with longer barrels and a bipod.
/// </summary>
public sealed class ArsenalGunModels : IGunModels
{
    public SceneObject Build(NumberedGun gun, int index)
    {
        var (category, place) = Body(gun);
        return Objects.Instantiate(GunModels.ShowTemplate(gun.Name, category, place));
    }

    /// <summary>The body kind and the place in its kind's row that <paramref name="gun"/> is built with.</summary>
    public static (int Category, int Index) Body(NumberedGun gun)
    {
        int category = gun.Kind switch
        {
            NumberedGunKind.Sniper => 0,
            NumberedGunKind.Assault => 1,
            _ => GunParts.ShotgunKind,
        };
        int at = Math.Max(Array.IndexOf(NumberedGuns.All, gun), 0);
        return (category, NumberedGuns.All.Take(at).Count(g => g.Kind == gun.Kind));
    }
}
