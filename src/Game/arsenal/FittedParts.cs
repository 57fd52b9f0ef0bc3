using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.State;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The mission side of customization, beside the player's weapons: as the player becomes active, every catalogue
/// weapon shows the parts fitted to it in the store (its muzzle device, its sight, its skin) and plays with what
/// they change: a suppressor shortens how far enemies hear the shot, a brake tames the recoil, a sight sets how
/// the aim comes up and how far a scope zooms. An owned weapon never shown in the store gets its standard fit.
/// </summary>
public sealed class FittedParts : Behaviour
{
    /// <summary>One catalogue weapon in the player's hands: its kit weapon, its parts and its skinned surface.</summary>
    public sealed record Gun(Weapon Weapon, Customizations[] Options, MeshRenderer Finish);

    /// <summary>By category and weapon index, like the catalogue. Scene data.</summary>
    public Gun?[][] guns = Array.Empty<Gun?[]>();

    /// <summary>The catalogue's shape, for reading which weapons are owned. Scene data.</summary>
    public WeaponsData[] weaponsData = Array.Empty<WeaponsData>();

    private readonly Dictionary<Weapon, (float Noise, float Recoil, float Zoom, float Strongest)> authored = new();

    protected override void OnEnable()
    {
        WeaponsAsset.ParseAllWeapons(GlobalValue.SaveWeaponsData, weaponsData);
        for (int i = 0; i < guns.Length; i++)
            for (int j = 0; j < guns[i].Length; j++)
            {
                if (guns[i][j] is not { } gun) continue;
                bool owned = i < weaponsData.Length && j < weaponsData[i].weaponsList.Length && weaponsData[i].weaponsList[j].IsOwned;
                if (owned) StandardFit.Apply(i, j, gun.Options);
                Fit(i, j, gun);
            }
    }

    private void Fit(int weaponCat, int weaponList, Gun gun)
    {
        var weapon = gun.Weapon;
        if (!authored.TryGetValue(weapon, out var own))
            authored[weapon] = own = (weapon.NoiseRadius, weapon.Recoil, weapon.ZoomFieldOfView, weapon.StrongestZoomFieldOfView);
        float noise = 1f, recoil = 1f, zoom = 1f, strongest = 1f;
        for (int a = 0; a < gun.Options.Length; a++)
        {
            var category = gun.Options[a];
            var items = category.weaponCustomizationDetail;
            WeaponCustomizationDetail? fitted = null;
            for (int k = 0; k < items.Length; k++)
            {
                bool on = CustomizationMarks.Fitted(weaponCat, weaponList, category.customizableType, a, k);
                if (on) fitted ??= items[k];
                if (category.customizableType != CustomizableType.Texture) items[k].customizeObject?.SetActive(on);
            }
            if (category.customizableType == CustomizableType.Texture)
            {
                var skin = fitted ?? (items.Length > 0 ? items[0] : null);
                if (skin?.btnTexture != null && gun.Finish.Material != null) gun.Finish.Material.Texture = skin.btnTexture.Texture;
                continue;
            }
            if (fitted == null) continue;
            noise *= fitted.effect.NoiseScale;
            recoil *= fitted.effect.RecoilScale;
            zoom *= fitted.effect.ZoomScale;
            strongest *= fitted.effect.StrongestScale;
        }
        weapon.NoiseRadius = own.Noise * noise;
        weapon.Recoil = own.Recoil * recoil;
        weapon.ZoomFieldOfView = own.Zoom * zoom;
        weapon.StrongestZoomFieldOfView = own.Strongest * strongest;
    }
}
