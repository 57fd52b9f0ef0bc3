using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.Arsenal;

namespace Longshot.Game.Content.Guns;

/// <summary>
/// What each gun can be dressed with, and what it costs and changes: three muzzle devices (a flash hider, a brake
/// that tames recoil, a suppressor that enemies hear from far less far), sights by kind (telescopic ones that set
/// how far a rifle's scope zooms; iron, red-dot and holographic ones that set how close the aim comes up, as shares
/// of the gun's own), and five
/// skins. The first sight and the factory skin come with the gun. Viewpoints are in the preview camera's home
/// space, for a gun fitted side-on to the stand (its muzzle to the right).
/// </summary>
public static class GunOptions
{
    public const int MuzzleCategory = 0;
    public const int SightCategory = 1;
    public const int SkinCategory = 2;

    /// <summary>Share of the weapon's hearing distance left with a suppressor fitted.</summary>
    public const float SuppressedNoise = 0.35f;

    public static readonly CameraPoint MuzzleView = new(new Vector3(0.5f, -0.02f, -0.62f), Quaternion.Identity);
    public static readonly CameraPoint SightView = new(new Vector3(-0.02f, 0.1f, -0.85f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f));
    public static readonly CameraPoint SkinView = new(new Vector3(0f, 0f, -0.3f), Quaternion.Identity);

    public static (string Name, GunMuzzle Kind, int Price, string Detail, PartEffect Effect)[] Muzzles { get; } =
    [
        ("Flash hider", GunMuzzle.FlashHider, 150, "hides the flash; no change to play", PartEffect.None),
        ("Brake", GunMuzzle.Brake, 400, "recoil kicks the view up 40% less", new PartEffect(RecoilScale: 0.6f)),
        ("Suppressor", GunMuzzle.Suppressor, 900, $"enemies hear shots from {SuppressedNoise * 100:0}% of the distance", new PartEffect(NoiseScale: SuppressedNoise)),
    ];

    public static (string Name, GunSight Kind, int Price, string Detail, PartEffect Effect)[] Sights(int category) => category switch
    {
        0 =>
        [
            ("Hunter 6x", GunSight.Hunter, 0, "the rifle's own scope range", PartEffect.None),
            ("Tactical 12x", GunSight.Tactical, 600, "scope zooms 1.5x closer", new PartEffect(ZoomScale: 0.8f, StrongestScale: 1f / 1.5f)),
            ("Sniper 20x", GunSight.LongRange, 1500, "scope zooms 2.5x closer", new PartEffect(ZoomScale: 0.6f, StrongestScale: 1f / 2.5f)),
        ],
        1 =>
        [
            ("Iron sights", GunSight.Iron, 0, "the gun's own aim", PartEffect.None),
            ("Red dot", GunSight.RedDot, 300, "aim comes up 1.2x closer", new PartEffect(ZoomScale: 1f / 1.2f)),
            ("Holo sight", GunSight.Holographic, 500, "aim comes up 1.5x closer", new PartEffect(ZoomScale: 1f / 1.5f)),
        ],
        _ =>
        [
            ("Iron sights", GunSight.Iron, 0, "the gun's own aim", PartEffect.None),
            ("Red dot", GunSight.RedDot, 250, "aim comes up 1.2x closer", new PartEffect(ZoomScale: 1f / 1.2f)),
        ],
    };

    public static readonly int[] SkinPrices = [0, 300, 300, 500, 800];

    /// <summary>
    /// Fresh customization records for a gun, with <paramref name="muzzles"/> and <paramref name="sights"/> as the
    /// attachment objects of its items (by position) and the skins' textures.
    /// </summary>
    public static Customizations[] For(int category, SceneObject?[] muzzles, SceneObject?[] sights)
    {
        var sightList = Sights(category);
        return
        [
            new Customizations
            {
                name = "MUZZLE", Id = MuzzleCategory, customizableType = CustomizableType.Muzzle, camTargetPos = MuzzleView,
                customizationSprite = PartPictures.Muzzle(GunMuzzle.Suppressor),
                weaponCustomizationDetail = Muzzles.Select((m, i) => new WeaponCustomizationDetail
                {
                    name = m.Name, Id = i, price = m.Price, detail = m.Detail, effect = m.Effect,
                    customizeObject = i < muzzles.Length ? muzzles[i] : null, btnTexture = PartPictures.Muzzle(m.Kind),
                }).ToArray(),
            },
            new Customizations
            {
                name = "SIGHT", Id = SightCategory, customizableType = CustomizableType.Sight, camTargetPos = SightView,
                customizationSprite = PartPictures.Sight(sightList[0].Kind),
                weaponCustomizationDetail = sightList.Select((s, i) => new WeaponCustomizationDetail
                {
                    name = s.Name, Id = i, price = s.Price, detail = s.Detail, effect = s.Effect,
                    customizeObject = i < sights.Length ? sights[i] : null, btnTexture = PartPictures.Sight(s.Kind),
                }).ToArray(),
            },
            new Customizations
            {
                name = "SKIN", Id = SkinCategory, customizableType = CustomizableType.Texture, camTargetPos = SkinView,
                customizationSprite = GunSkins.Swatch(1),
                weaponCustomizationDetail = GunSkins.Names.Select((n, i) => new WeaponCustomizationDetail
                {
                    name = n, Id = i, price = SkinPrices[i], btnTexture = GunSkins.Swatch(i),
                    detail = i == 0 ? "the finish the gun comes in" : "paints the whole gun; no change to play",
                }).ToArray(),
            },
        ];
    }
}
