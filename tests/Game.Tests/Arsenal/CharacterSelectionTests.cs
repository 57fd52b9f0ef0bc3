/*
 * Drives the character screen by button names, from the hub and back, and checks the window's
 * fields together with the saved balances and the catalogue's flags. Each test starts on a new
 * fixture; those that need a restart dispose it and build another over the same store, so the
 * second game has to find its state in what was saved. The accessors look up the window and the
 * catalogue again at each use, which keeps them right after such a swap or a change of screen.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Arsenal;
using Longshot.Game.Campaign;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>The character screen from the hub: stepping through, buying through the coin manager, playing, and back.</summary>
public class CharacterSelectionTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests swap in a second fixture; Dispose then ends whichever one
    /// is current.
    /// </summary>
    private MenuFixture game = new();

    public void Dispose() => game.Dispose();

    private CharacterSelection Screen => game.Window<CharacterSelection>()!;
    private CharactersData Characters => game.Content.Characters;

    private void OpenFromHub()
    {
        game.Click("btnCharacter");
        // The extra step gives the opened window a frame before a test reads its fields.
        game.Host.Step();
    }

    [Fact]
    public void TheArrowsWrapAroundAndEachStepShowsOneModel()
    {
        OpenFromHub();
        Assert.Equal(0, Screen.selectedIndex);
        game.Click("btnLeft");
        Assert.Equal(Characters.weapons.Length - 1, Screen.selectedIndex);
        game.Click("btnRight");
        Assert.Equal(0, Screen.selectedIndex);
        // Models replaced while stepping may still hang under the camera until they are destroyed,
        // so pending ones are left out of the count.
        Assert.Single(Screen.mainCamera!.Transform.Children, c => !c.GameObject.IsPendingDestroy);
        Assert.Equal(Characters.weapons[0].name, Screen.txtName!.Text);
        Assert.True(Screen.btnPlay!.GameObject.ActiveSelf);
        Assert.False(Screen.btnBuy!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ABalanceEqualToThePriceBuysThroughTheCoinManagerSoTheTopPanelAndLaterChangesKeepIt()
    {
        int price = Characters.weapons[1].price;
        var coins = Objects.FindFirst<CoinManager>()!;
        // Cash is exactly the price, the boundary at which buying must still succeed and leave 0.
        coins.Coin = price;
        OpenFromHub();
        game.Click("btnRight");
        Assert.True(Screen.btnBuy!.GameObject.ActiveSelf);
        game.Click("btnCharacterBuy");
        Assert.Equal(0, GlobalValue.TotalCash);
        Assert.Equal(0, coins.Coin);
        Assert.Equal("0", game.Label("txtCash").Text);
        Assert.True(Screen.btnPlay!.GameObject.ActiveSelf);
        // The price line and the CHOSEN portrait follow the purchase at once.
        Assert.Equal("OWNED", Screen.txtPrice!.Text);
        Assert.Same(Characters.weapons[1].characterShownSprite, Screen.imgCharacterProfile!.Sprite);
        // Had the purchase lowered only the saved total, the manager would still hold the old
        // balance and this addition would write it back. A total of 50 shows that both started
        // from 0.
        coins.Coin += 50;
        Assert.Equal(50, GlobalValue.TotalCash);

        // Owned and chosen after a restart of the game.
        var store = game.Store;
        // The store outlives the fixture, so the new game loads the purchase from it.
        game.Dispose();
        game = new MenuFixture(store);
        OpenFromHub();
        Assert.True(Characters.weapons[1].unlock && Characters.weapons[1].selected);
    }

    [Fact]
    public void CashShortOfThePriceBuysNothingAndShowsTheMissingAmount()
    {
        Objects.FindFirst<CoinManager>()!.Coin = 100;
        OpenFromHub();
        game.Click("btnRight");
        game.Click("btnCharacterBuy");
        Assert.Equal(100, GlobalValue.TotalCash);
        Assert.False(Characters.weapons[1].unlock);
        // The label gives the full price and then what is missing, which is the price less the 100
        // in hand.
        Assert.Equal($"{Characters.weapons[1].price} (short {Characters.weapons[1].price - 100})", Screen.txtPrice!.Text);
        Assert.Equal(WeaponStore.ShortColor, Screen.txtPrice.Color);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void TheScreenOpensOnTheChosenCharacterWhateverTheWeaponStoreLeftInItsIndicesAndLeavesThem(int weaponIndex)
    {
        // Character 2 bought and chosen in an earlier game; the store's equipped-weapon index is something else.
        Characters.weapons[2].unlock = true;
        // All flags are cleared first, so that character 2 is the only one marked as chosen in
        // what gets saved.
        foreach (var c in Characters.weapons) c.selected = false;
        Characters.weapons[2].selected = true;
        Characters.SaveGame();
        // The index belongs to the weapon store and points away from character 2; a screen that
        // opened by it would show the wrong character, or find none at -1.
        GlobalValue.CurrentWeaponList = weaponIndex;
        var store = game.Store;
        game.Dispose();
        game = new MenuFixture(store);
        OpenFromHub();
        Assert.Equal(2, Screen.selectedIndex);
        Assert.Equal(Characters.weapons[2].name, Screen.txtName!.Text);
        Assert.Same(Characters.weapons[2].characterShownSprite, Screen.imgCharacterProfile!.Sprite);
        // Stepping on shows another character; CHOSEN still shows the chosen one.
        game.Click("btnRight");
        Assert.Same(Characters.weapons[2].characterShownSprite, Screen.imgCharacterProfile.Sprite);
        game.Click("btnLeft");
        game.Click("btnCharacterPlay");
        // Opening, stepping and playing must all leave the weapon store's index as it was.
        Assert.Equal(weaponIndex, GlobalValue.CurrentWeaponList);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    [InlineData(1)]
    public void TheHubsEquippedCardAndStandShowTheEquippedWeaponWhateverTheSharedIndicesHold(int sharedIndex)
    {
        // The Titan equipped in the store, then the character screen played through.
        var weapons = game.Content.Weapons;
        // Selection is kept at two levels, category and weapon, so both are cleared before one
        // weapon is marked; otherwise an earlier choice could be taken instead.
        foreach (var c in weapons.weaponsData)
        {
            c.selected = false;
            foreach (var w in c.weaponsList) w.selected = false;
        }
        weapons.weaponsData[0].selected = true;
        weapons.weaponsData[0].weaponsList[3].buy = weapons.weaponsData[0].weaponsList[3].selected = true;
        weapons.SaveGame();
        GlobalValue.CurrentWeaponList = sharedIndex;
        var store = game.Store;
        game.Dispose();
        // The card and the stand must follow the saved flags of weapon 3, not the shared index,
        // which agrees with it in just one of the three cases.
        game = new MenuFixture(store);
        Assert.Equal("Titan .50 AMR", game.Label("txtWeaponName").Text);
        Assert.Equal("190", game.Label("Value Damage").Text);
        var stand = Objects.FindFirst<Longshot.Game.Content.Menus.HubStand>()!;
        Assert.Equal("Equipped Titan .50 AMR", stand.Shown!.Name);

        // Leaving the hub takes the equipped weapon off the backdrop's stand.
        OpenFromHub();
        // The stand's weapon is searched for by its name prefix, passing over objects already
        // marked for destruction.
        Assert.Null(Objects.FindAll<SceneObject>().FirstOrDefault(o => o.Name.StartsWith("Equipped ") && !o.IsPendingDestroy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackAndEscLeadToANewHubAndTakeTheModelAway(bool withEscape)
    {
        OpenFromHub();
        Assert.Equal(Screens.CharacterSelection, game.Screens.screens);
        if (withEscape) game.Press(Key.Escape); else game.Click("btnBack");
        Assert.Null(game.Window<CharacterSelection>());
        Assert.NotNull(game.Window<AdventureManager>());
        Assert.Equal(Screens.Adventure, game.Screens.screens);
        // The windows are swapped by the time the click returns, but the model, recognised by its
        // Rotate component, is looked for only after one more step.
        game.Host.Step();
        Assert.Empty(Objects.FindAll<Rotate>());
    }

    [Fact]
    public void TheTabsSwitchPanelsAndOnlyTheFirstShowsTheModel()
    {
        OpenFromHub();
        game.Click("btnTab1");
        Assert.True(Screen.winAttribute!.ActiveSelf);
        Assert.False(Screen.winCusomization!.ActiveSelf || Screen.winSkills!.ActiveSelf);
        // The player field holds the shown model, so it is null on this tab and set again once the
        // first tab returns.
        Assert.Null(Screen.player);
        game.Click("btnTab2");
        Assert.True(Screen.winSkills!.ActiveSelf);
        game.Click("btnTab0");
        Assert.True(Screen.winCusomization!.ActiveSelf);
        Assert.NotNull(Screen.player);
    }
}
