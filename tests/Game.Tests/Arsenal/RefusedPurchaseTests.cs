/*
 * Drives real button clicks through the hub and makes one chosen store write fail, then compares
 * what memory, the store and the screen hold with what they held before. Each test first brings
 * the item to the point of one last click, arms the failure with FailWrite, clicks, and checks
 * that nothing changed. The same click is then repeated without touching FailWrite, which shows
 * that the refusal is spent after one press and that the screen is still usable.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Settings;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Guns;
using Longshot.Game.State;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>
/// Every kind of purchase the hub sells, refused by the store at its first or second write (as a full disk or a
/// crash in the middle would cut it): neither the price nor the item is kept, in the store or in memory, the price
/// says it was not saved, and the next press buys it once.
/// </summary>
public class RefusedPurchaseTests : IDisposable
{
    private readonly MenuFixture game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Large enough to cover the price of anything bought here, so a press can fail on the refused
    /// write but not for lack of money.
    /// </summary>
    private const int Cash = 100_000, Gold = 10_000;

    /// <summary>
    /// The state is held as functions, not values, because the test reads it twice: after the
    /// refused press and again after the one that succeeds.
    /// </summary>
    private sealed record Sale(Func<bool> OwnedInMemory, Func<bool> OwnedInStore, Func<string> PriceShown, string Button);

    /// <summary>
    /// Leaves the screen one click away from buying an item not yet owned. It must run before
    /// FailWrite is set, since setting the balances and walking through the screens may write to
    /// the store too.
    /// </summary>
    private Sale Arrange(string kind)
    {
        Objects.FindFirst<CoinManager>()!.Coin = Cash;
        Objects.FindFirst<DiamondManager>()!.Diamond = Gold;
        if (kind == "character")
        {
            game.Click("btnCharacter");
            game.Host.Step();
            // One step to the right goes from the first character to index 1, the one both
            // ownership checks read.
            game.Click("btnRight");
            var characters = game.Content.Characters;
            var screen = game.Window<CharacterSelection>()!;
            return new Sale(() => characters.weapons[1].unlock, () => StoredCharacterOwned(1),
                () => screen.txtPrice!.Text, "btnCharacterBuy");
        }
        game.Click("btnWeaponStore");
        game.Host.Step();
        game.Click("btnCategory" + (kind == "part" ? 0 : 1));
        game.Host.Step();
        var view = game.Window<mu_Loadout>()!;
        if (kind == "part")
        {
            game.Click("btnCustomization");
            game.Click("btnPartCategory" + GunOptions.MuzzleCategory);
            game.Click("btnPart1");
            // The part list sits on the model shown on the stand, so it can be fetched only once a
            // category is open.
            var parts = WeaponStore.Instance!.StandModel!.GetComponent<mu_WeaponCustomization>()!;
            return new Sale(() => parts.weaponCustomization[GunOptions.MuzzleCategory].weaponCustomizationDetail[1].IsOwned,
                () => StoredSettings.GetInt("Buy00Muzzle01") == 1, () => view.txtCustomizationPrice!.Text, "btnBuyCustomization");
        }
        game.Click("btnWeapon1");
        // Cash and gold sales buy the same weapon, and differ in the button pressed and the price
        // label read.
        var weapon = game.Content.Weapons.weaponsData[1].weaponsList[1];
        return new Sale(() => weapon.IsOwned, () =>
        {
            // The saved document is parsed into a fresh catalogue, so the answer comes from the
            // store and cannot be coloured by the live weapon object.
            var stored = Trees.Catalogue(4, 3, 3);
            WeaponsAsset.ParseAllWeapons(GlobalValue.SaveWeaponsData, stored.weaponsData);
            return stored.weaponsData[1].weaponsList[1].buy;
        }, () => kind == "cash weapon" ? view.txtWeaponPriceCash!.Text : view.txtWeaponPrice!.Text,
        kind == "cash weapon" ? "btnBuy" : "btnBuyWithGold");
    }

    private static bool StoredCharacterOwned(int index)
    {
        // The flag is saved as the text "true", not as a JSON boolean, hence the string
        // comparison. A missing property throws and fails the test.
        using var document = System.Text.Json.JsonDocument.Parse(GlobalValue.SaveCharactersData);
        return document.RootElement.GetProperty("Characters")[index].GetProperty("unlock").GetString() == "true";
    }

    [Theory]
    [InlineData("cash weapon", 1)]
    [InlineData("cash weapon", 2)]
    [InlineData("gold weapon", 1)]
    [InlineData("gold weapon", 2)]
    [InlineData("part", 1)]
    [InlineData("part", 2)]
    [InlineData("character", 1)]
    [InlineData("character", 2)]
    public void APurchaseTheStoreRefusesKeepsNeitherPriceNorItemAndTheNextPressBuysItOnce(string kind, int refusedWrite)
    {
        var sale = Arrange(kind);
        var coins = Objects.FindFirst<CoinManager>()!;
        var diamonds = Objects.FindFirst<DiamondManager>()!;
        // Armed after the setup, so the refused write belongs to the purchase. With 2, the first
        // write is accepted and the second refused, and still nothing of the first may remain.
        game.Store.FailWrite = refusedWrite;
        game.Click(sale.Button);

        // Both currencies are compared, so a refused cash purchase may not disturb the gold
        // either.
        Assert.Equal((Cash, Gold), (GlobalValue.TotalCash, GlobalValue.TotalGold));
        Assert.Equal((Cash, Gold), (coins.Coin, diamonds.Diamond));
        Assert.Equal(Cash.ToString(), game.Label("txtCash").Text);
        Assert.False(sale.OwnedInMemory(), "owned in memory");
        Assert.False(sale.OwnedInStore(), "owned in the store");
        Assert.Contains(PriceText.NotSaved, sale.PriceShown());

        game.Click(sale.Button);
        Assert.True(sale.OwnedInMemory() && sale.OwnedInStore());
        // A sale takes one currency, so it is enough that either balance fell.
        Assert.True(GlobalValue.TotalCash < Cash || GlobalValue.TotalGold < Gold, "the purchase was paid");
        Assert.Equal((GlobalValue.TotalCash, GlobalValue.TotalGold), (coins.Coin, diamonds.Diamond));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnEquipTheStoreRefusesLeavesTheEquippedWeaponTheStoredIndicesAndTheDocumentAsTheyWere(int refusedWrite)
    {
        var catalogue = game.Content.Weapons;
        // Unlocking the weapon directly makes it ready to equip without a purchase. It is saved
        // before the snapshot below, so the snapshot already holds the unlock.
        catalogue.weaponsData[2].weaponsList[2].unlock = true;
        catalogue.SaveGame();
        game.Click("btnWeaponStore");
        game.Host.Step();
        game.Click("btnCategory2");
        game.Host.Step();
        game.Click("btnWeapon2");
        var stored = (GlobalValue.CurrentWeaponCat, GlobalValue.CurrentWeaponList, GlobalValue.SaveWeaponsData);
        game.Store.FailWrite = refusedWrite;
        game.Click("btnEquipe");

        Assert.Equal(stored, (GlobalValue.CurrentWeaponCat, GlobalValue.CurrentWeaponList, GlobalValue.SaveWeaponsData));
        // Category 0, weapon 0 starts out equipped. The weapon and its category each carry a mark,
        // and the two must move together or not at all.
        Assert.True(catalogue.weaponsData[0].weaponsList[0].selected && catalogue.weaponsData[0].selected);
        Assert.False(catalogue.weaponsData[2].weaponsList[2].selected || catalogue.weaponsData[2].selected);
        Assert.True(game.Window<mu_Loadout>()!.btnEquipe!.ActiveSelf);
        game.Click("btnEquipe");
        Assert.Equal((2, 2), (GlobalValue.CurrentWeaponCat, GlobalValue.CurrentWeaponList));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AFitTheStoreRefusesLeavesEveryMarkAndTheModelAsTheyWere(int refusedWrite)
    {
        Objects.FindFirst<CoinManager>()!.Coin = Cash;
        game.Click("btnWeaponStore");
        game.Host.Step();
        game.Click("btnCategory0");
        game.Host.Step();
        game.Click("btnCustomization");
        game.Click("btnPartCategory" + GunOptions.SightCategory);
        game.Click("btnPart1");
        // The part has to be owned before it can be fitted, and this purchase must be finished
        // before the failure is armed.
        game.Click("btnBuyCustomization");
        var sights = WeaponStore.Instance!.StandModel!.GetComponent<mu_WeaponCustomization>()!.weaponCustomization[GunOptions.SightCategory].weaponCustomizationDetail;
        game.Store.FailWrite = refusedWrite;
        game.Click("btnEquipCustomization");

        // Fitting moves a mark from sight 0 to sight 1 through two stored integers. Refused at
        // either, the pair must still read (1, 0), not (0, 0) with no sight or (1, 1) with two.
        Assert.Equal((1, 0), (StoredSettings.GetInt("Selected00Sight10"), StoredSettings.GetInt("Selected00Sight11")));
        Assert.True(sights[0].selected);
        Assert.False(sights[1].selected);
        Assert.True(game.Window<mu_Loadout>()!.btnEquipCustomization!.ActiveSelf);
        game.Click("btnEquipCustomization");
        Assert.Equal((0, 1), (StoredSettings.GetInt("Selected00Sight10"), StoredSettings.GetInt("Selected00Sight11")));
    }
}
