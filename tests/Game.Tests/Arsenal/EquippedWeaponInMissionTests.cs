/*
 * Starts missions with a chosen weapon equipped and checks which guns the player carries, with
 * what numbers and parts; other tests compare catalogue weapons without starting a mission. The
 * order of calls matters: flags or stored keys are set first, changed flags are saved, and then
 * the scene is opened, started and stepped two frames before the player's weapons are read. Slot 0
 * holds the sidearm and slot 1 the gun in hand at the start. MissionArsenal turns catalogue
 * figures into the setup from which a Weapon component is configured.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Arsenal;
using Longshot.Game.Content;
using Longshot.Game.Content.Guns;
using Longshot.Game.Mission;
using Longshot.Game.Tests.Mission;
using Longshot.Kit;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>A mission started after equipping each catalogue weapon: it is in the player's hands and plays as the store's numbers say.</summary>
public class EquippedWeaponInMissionTests : IDisposable
{
    private readonly MissionScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Gives a category and index pair for each weapon in the shipped catalogue, so a weapon added
    /// there is tested without a change here.
    /// </summary>
    public static TheoryData<int, int> EveryWeapon()
    {
        var data = new TheoryData<int, int>();
        var catalogue = ShippedWeapons.Create();
        for (int i = 0; i < catalogue.weaponsData.Length; i++)
            for (int j = 0; j < catalogue.weaponsData[i].weaponsList.Length; j++) data.Add(i, j);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void TheEquippedWeaponIsHeldInSlotOneWithTheStoresNumbers(int category, int index)
    {
        var catalogue = scene.Maps.weaponsAsset!;
        // The starting selection is cleared at both levels, so that the weapon under test is the
        // only one marked as equipped.
        foreach (var c in catalogue.weaponsData)
        {
            c.selected = false;
            foreach (var w in c.weaponsList) w.selected = false;
        }
        var equipped = catalogue.weaponsData[category].weaponsList[index];
        catalogue.weaponsData[category].selected = true;
        equipped.buy = equipped.selected = true;
        catalogue.SaveGame();
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.Step(2);

        var weapons = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!;
        Assert.Equal(1, weapons.CurrentIndex);
        // An equipped pistol is the sidearm in slot 0, with a rifle held.
        var held = category == MissionArsenal.PistolCategory ? weapons.Weapons[0].GetComponent<Weapon>()! : weapons.Current!;
        Assert.Equal(equipped.name, held.DisplayName);
        Assert.Equal(equipped.Damage, held.Damage);
        // The two rates are reciprocals: 0.5 in the catalogue becomes 2 on the held weapon.
        Assert.Equal(1f / equipped.FireRate, held.FireRate, 4);
        Assert.Equal(equipped.ReloadTime, held.ReloadTime);
        Assert.Equal(equipped.Range, held.Range);
        Assert.Equal((int)equipped.clipSize, held.ClipSize);
        Assert.Equal((int)equipped.clipSize, held.LoadedRounds);
        // Spread and sway both grow with the accuracy points missing from 100. At an accuracy of
        // 80, spread is 20 times the per-point constant and sway a fifth of its value at zero
        // accuracy.
        Assert.Equal((100f - equipped.Accuracy) * MissionArsenal.SpreadPerMissingPoint, held.Spread, 4);
        Assert.Equal(MissionArsenal.SwayAtZeroAccuracy * (100f - equipped.Accuracy) / 100f, held.Sway, 4);
        Assert.Equal(category == MissionArsenal.SniperCategory, held.HasScope);
        if (held.HasScope)
        {
            // Through a scope the aimed shot has no spread, and the zoom slider's lower end is the
            // narrowest view that the weapon's range allows.
            Assert.Equal(0f, held.AimedSpread);
            Assert.Equal(MissionArsenal.StrongestFieldOfView(equipped.Range), Objects.FindFirst<ScopeHandler>()!.zoomSlider!.MinValue);
        }
    }

    /// <summary>
    /// The standard sight is stored as bought but not as selected, so it must give way to the
    /// scope.
    /// </summary>
    [Fact]
    public void TheEquippedWeaponCarriesItsFittedPartsAndPlaysWithWhatTheyChange()
    {
        // The starter rifle with a suppressor, the long-range scope and the arctic skin, as the store stores them.
        foreach (var (key, value) in new[] { ("Buy00Muzzle02", 1), ("Selected00Muzzle02", 1), ("Buy00Sight12", 1), ("Selected00Sight12", 1),
                                              ("Buy00Sight10", 1), ("Buy00Texture23", 1), ("Selected00Texture23", 1) })
            scene.Store.SetInt(key, value);
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.Step(2);

        var held = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!;
        var starter = scene.Maps.weaponsAsset!.weaponsData[0].weaponsList[0];
        var model = held.Model!;
        // Attachments are children of the model, named by kind and part, and all stay on it:
        // fitting one shows it and hides the others of its kind.
        Assert.True(model.Transform.Find("Muzzle Suppressor")!.GameObject.ActiveSelf);
        Assert.False(model.Transform.Find("Muzzle Brake")!.GameObject.ActiveSelf);
        Assert.True(model.Transform.Find("Sight Sniper 20x")!.GameObject.ActiveSelf);
        Assert.False(model.Transform.Find("Sight Hunter 6x")!.GameObject.ActiveSelf);
        Assert.Same(GunSkins.Texture(3), model.Transform.Find("Finish")!.GameObject.GetComponent<MeshRenderer>()!.Material!.Texture);
        Assert.Equal(90f * GunOptions.SuppressedNoise, held.NoiseRadius, 3);
        // The long-range scope narrows the strongest zoom 2.5 times, so a 5 degree view would
        // become 2. The slider has to take the same limit, or the player could not reach it.
        Assert.Equal(MissionArsenal.StrongestFieldOfView(starter.Range) / 2.5f, held.StrongestZoomFieldOfView, 3);
        Assert.Equal(held.StrongestZoomFieldOfView, Objects.FindFirst<ScopeHandler>()!.zoomSlider!.MinValue, 3);
    }

    [Fact]
    public void AnOwnedWeaponNeverShownInTheStoreGoesOutWithItsStandardSightAndFactorySkin()
    {
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.Step(2);
        var model = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!.Current!.Model!;
        Assert.True(model.Transform.Find("Sight Hunter 6x")!.GameObject.ActiveSelf);
        // The test touches neither the catalogue nor the store beforehand, so the mission's start
        // must itself have recorded the standard sight as fitted.
        Assert.Equal(1, scene.Store.GetInt("Selected00Sight10"));
        Assert.Same(GunSkins.Texture(0), model.Transform.Find("Finish")!.GameObject.GetComponent<MeshRenderer>()!.Material!.Texture);
        Assert.All(GunOptions.Muzzles, m => Assert.False(model.Transform.Find("Muzzle " + m.Name)!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The names are the carried guns in slot order. A pistol replaces the sidearm and the owned
    /// sniper rifle is held; another gun is held with the sniper rifle behind it; an equipped
    /// sniper rifle goes out with the sidearm alone.
    /// </summary>
    [Theory]
    [InlineData(MissionArsenal.PistolCategory, 0, "Warden 9", "Nightjar .338")]
    [InlineData(1, 0, "Sidearm", "Scout Carbine", "Nightjar .338")]
    [InlineData(MissionArsenal.SniperCategory, 0, "Sidearm", "Nightjar .338")]
    public void AGunThatIsNotASniperRifleGoesOutWithTheBestRifleOwned(int category, int index, params string[] carried)
    {
        var catalogue = scene.Maps.weaponsAsset!;
        foreach (var c in catalogue.weaponsData)
        {
            c.selected = false;
            foreach (var w in c.weaponsList) w.selected = false;
        }
        // Owned in all the cases but not equipped, this is the rifle that should be added to a
        // pistol or another gun.
        catalogue.weaponsData[MissionArsenal.SniperCategory].weaponsList[2].buy = true;
        // The sniper case ignores the index argument and equips the same rifle that was just
        // marked as bought, so no second one may appear.
        var equipped = category == MissionArsenal.SniperCategory ? catalogue.weaponsData[0].weaponsList[2] : catalogue.weaponsData[category].weaponsList[index];
        catalogue.weaponsData[category == MissionArsenal.SniperCategory ? 0 : category].selected = true;
        equipped.buy = equipped.selected = true;
        catalogue.SaveGame();
        scene.Open(0, 0, 0);
        scene.Start();
        scene.Host.Step(2);

        var weapons = FirstPersonKit.Current.Player!.GetComponent<PlayerWeapons>()!;
        // The list can also hold guns the player isn't carrying; filtering them out keeps the slot
        // order of the rest.
        string[] names = weapons.Weapons.Select(o => o.GetComponent<Weapon>()!).Where(w => w.Carried).Select(w => w.DisplayName).ToArray();
        Assert.Equal(carried, names);
        Assert.Equal(1, weapons.CurrentIndex);
        // The second name is the gun in hand, so each data row needs at least two names.
        Assert.Equal(carried[1], weapons.Current!.DisplayName);
    }

    /// <summary>
    /// Each weapon for sale against what it takes the place of in a mission (a pistol the free sidearm, any other
    /// gun the free rifle): at least one number that plays is better, and a pistol never hits softer.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void EveryWeaponForSaleBeatsWhatItReplacesInANumberThatPlays(int category, int index)
    {
        var catalogue = ShippedWeapons.Create();
        var sale = catalogue.weaponsData[category].weaponsList[index];
        // A weapon with neither price is free rather than for sale, so its case passes without a
        // comparison.
        if (sale.CashPrice == 0 && sale.Price == 0) return;
        var replaced = category == MissionArsenal.PistolCategory ? MissionArsenal.Sidearm() : MissionArsenal.For(catalogue.weaponsData[0].weaponsList[0], 0, 0);
        var (mine, theirs) = (Numbers(MissionArsenal.For(sale, category, index)), Numbers(replaced));
        // One advantage is enough. Damage times fire rate compares output over time, and reload
        // time is the one figure where less is better.
        Assert.True(mine.Damage * mine.FireRate > theirs.Damage * theirs.FireRate || mine.Damage > theirs.Damage || mine.ClipSize > theirs.ClipSize ||
                    mine.Range > theirs.Range || mine.ReloadTime < theirs.ReloadTime, sale.name);
        if (category == MissionArsenal.PistolCategory) Assert.True(mine.Damage > theirs.Damage, $"{sale.name} hits softer than the free sidearm");
        // Every gun aims closer on the zoom button, with a scope or over its sights.
        Assert.True(mine.ZoomFieldOfView < 60f, sale.name);
    }

    /// <summary>
    /// Applies a setup to a weapon on a bare object, so two guns can be compared by the figures
    /// that play without starting a mission.
    /// </summary>
    private static Weapon Numbers(WeaponSetup setup)
    {
        var weapon = new SceneObject("numbers").AddComponent<Weapon>();
        setup.Configure(weapon);
        return weapon;
    }

    [Fact]
    public void BetterNumbersPlayBetterDownEachCategory()
    {
        var catalogue = ShippedWeapons.Create();
        foreach (var category in catalogue.weaponsData)
        {
            // Starts at 1 to compare each weapon with the one before it. The comparisons are
            // strict, so a tie in damage, range or accuracy fails and each category must be listed
            // from weakest to strongest.
            for (int j = 1; j < category.weaponsList.Length; j++)
            {
                var (worse, better) = (category.weaponsList[j - 1], category.weaponsList[j]);
                Assert.True(better.Damage > worse.Damage, better.name);
                Assert.True(better.Range > worse.Range, better.name);
                Assert.True(better.Accuracy > worse.Accuracy, better.name);
            }
        }
        // A longer reach gets a faster round and a stronger scope.
        Assert.True(MissionArsenal.MuzzleVelocity(1200) > MissionArsenal.MuzzleVelocity(400));
        // A smaller field of view is a stronger zoom, hence the reversed comparison.
        Assert.True(MissionArsenal.StrongestFieldOfView(1200) < MissionArsenal.StrongestFieldOfView(400));
    }
}
