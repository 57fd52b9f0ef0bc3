/*
 * Plays through the weapon store with clicks and key presses in a hosted menu, and checks the
 * window, the live catalogue, the balances and the saved document against each other. Tests
 * usually set the balances first, then open the store, then a category, and press buttons by name.
 * Each helper steps a frame so that the next lookup sees the new screen. Where saving matters, the
 * stored document is parsed into a fresh catalogue instead of trusting the objects in memory.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Game.Arsenal;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Game.Tests.Frontend;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>The weapon store as a player uses it from the hub: categories, the list, buying, equipping and back.</summary>
public class WeaponStoreTests : IDisposable
{
    private readonly MenuFixture game;

    /// <summary>
    /// xUnit runs this before each test and Dispose after it, so purchases and equips made in one
    /// test do not reach the next through this store.
    /// </summary>
    public WeaponStoreTests()
    {
        var store = new KeptStore();
        game = new MenuFixture(store);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Valid only while the store is open: the instance is null again once Back has led to the hub.
    /// </summary>
    private WeaponStore Store => WeaponStore.Instance!;
    /// <summary>
    /// Looked up anew at each use, because the window comes and goes with the store and a kept
    /// reference could point to a closed one.
    /// </summary>
    private mu_Loadout View => game.Window<mu_Loadout>()!;
    private WeaponsAsset Catalogue => game.Content.Weapons;

    /// <summary>
    /// Goes through the managers instead of GlobalValue, so the balance in memory, the stored one
    /// and the label start out equal.
    /// </summary>
    private void SetBalances(int cash, int gold)
    {
        Objects.FindFirst<CoinManager>()!.Coin = cash;
        Objects.FindFirst<DiamondManager>()!.Diamond = gold;
        game.Host.Step();
    }

    private void OpenStore()
    {
        game.Click("btnWeaponStore");
        game.Host.Step();
    }

    /// <summary>
    /// Works from the category page only, so a test that visits two categories has to go back in
    /// between.
    /// </summary>
    private void OpenCategory(int category)
    {
        game.Click("btnCategory" + category);
        game.Host.Step();
    }

    [Fact]
    public void TheStoreOpensOnTheCategoriesAndACategoryOpensOnItsFirstWeaponWithItsNumbers()
    {
        OpenStore();
        Assert.Equal(Screens.WeaponCategory, game.Screens.screens);
        Assert.True(View.winWeaponsCategory!.ActiveSelf);
        Assert.False(View.winWeaponList!.ActiveSelf);
        // The store takes the hub's place; it does not lie on top of it.
        Assert.Null(game.Window<AdventureManager>());

        OpenCategory(1);
        Assert.Equal(Screens.WeaponSelection, game.Screens.screens);
        var weapon = Catalogue.weaponsData[1].weaponsList[0];
        Assert.Equal(weapon.name, View.txtWeaponNameInWeaponScreen!.Text);
        Assert.Equal(weapon.CashPrice.ToString(), View.txtWeaponPriceCash!.Text);
        Assert.Equal(weapon.Price.ToString(), View.txtWeaponPrice!.Text);
        // Formatted with the invariant culture, so a fraction is expected with a point even on a
        // machine that writes a comma.
        Assert.Equal(weapon.FireRate.ToString("G7", System.Globalization.CultureInfo.InvariantCulture), View.FireRateSlider!.Text);
        Assert.Equal(weapon.clipSize.ToString(System.Globalization.CultureInfo.InvariantCulture), View.ClipSideSlider!.Text);
        Assert.True(View.btnBuy!.ActiveSelf && View.btnBuyWithGold!.ActiveSelf);
        // The weapon is not owned yet, so the two buy buttons stand where the equip button or the
        // equipped mark would be.
        Assert.False(View.btnEquipe!.ActiveSelf || View.btnEquiped!.ActiveSelf);
        Assert.NotNull(Store.StandModel);
        Assert.Same(View.weaponLocation!.Transform, Store.StandModel!.Transform.Parent);
        Assert.True(View.Cam!.IsRendering);
    }

    [Fact]
    public void OpeningTheCategoryOfTheEquippedWeaponShowsItFirstAndRewritesTheStoredPosition()
    {
        // The stored position is made to disagree with the catalogue, whose selected weapon is
        // still category 0, weapon 0. Opening category 0 must follow the catalogue's mark and
        // correct the stored pair from (2, 2) to (0, 0).
        GlobalValue.CurrentWeaponCat = 2;
        GlobalValue.CurrentWeaponList = 2;
        OpenStore();
        OpenCategory(0);
        Assert.Equal(Catalogue.weaponsData[0].weaponsList[0].name, View.txtWeaponNameInWeaponScreen!.Text);
        Assert.Equal((0, 0), (GlobalValue.CurrentWeaponCat, GlobalValue.CurrentWeaponList));
        Assert.True(View.btnEquiped!.ActiveSelf);
        Assert.False(View.btnEquipe!.ActiveSelf || View.btnBuy!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABalanceEqualToThePriceBuysTheWeaponLeavesZeroAndSavesItAtOnce(bool withCash)
    {
        var weapon = Catalogue.weaponsData[1].weaponsList[1];
        // The balance is exactly the price, the edge where a strict "greater than" check would
        // refuse the sale. The other currency is zero, so the purchase cannot be paid from the
        // wrong one.
        SetBalances(withCash ? weapon.CashPrice : 0, withCash ? 0 : weapon.Price);
        OpenStore();
        OpenCategory(1);
        game.Click("btnWeapon1");
        game.Click(withCash ? "btnBuy" : "btnBuyWithGold");

        Assert.Equal(0, withCash ? GlobalValue.TotalCash : GlobalValue.TotalGold);
        Assert.Equal("0", game.Label(withCash ? "txtCash" : "txtGold").Text);
        Assert.True(View.btnEquipe!.ActiveSelf);
        Assert.False(View.btnEquiped!.ActiveSelf || View.btnBuy!.ActiveSelf || View.btnBuyWithGold!.ActiveSelf);
        Assert.False(Store.weaponListGameObj[1]!.GetComponent<mu_WeaponListButton>()!.imgLock!.ActiveSelf);
        var stored = Trees.Catalogue(4, 3, 3);
        WeaponsAsset.ParseAllWeapons(GlobalValue.SaveWeaponsData, stored.weaponsData);
        Assert.True(stored.weaponsData[1].weaponsList[1].buy);
        // Buying and equipping are separate steps: the saved weapon is owned but not selected.
        Assert.False(stored.weaponsData[1].weaponsList[1].selected);
    }

    /// <summary>
    /// The missing amount is the price less the balance: 1500 - 1499 = 1 in cash, 25 - 20 = 5 in
    /// gold. The weapon is the first of category 1, on which the category opens.
    /// </summary>
    [Theory]
    [InlineData("btnBuy", 1499, 0, "1500 (short 1)")]
    [InlineData("btnBuyWithGold", 0, 20, "25 (short 5)")]
    public void AnUnaffordablePressBuysNothingStoresNothingAndShowsTheMissingAmountInRed(string button, int cash, int gold, string shown)
    {
        SetBalances(cash, gold);
        OpenStore();
        OpenCategory(1);
        // Taken before the press, so the comparison below catches any change to the saved
        // document, not just a changed owned flag.
        string document = GlobalValue.SaveWeaponsData;
        game.Click(button);
        Assert.Equal((cash, gold), (GlobalValue.TotalCash, GlobalValue.TotalGold));
        Assert.Equal(document, GlobalValue.SaveWeaponsData);
        Assert.False(Catalogue.weaponsData[1].weaponsList[0].buy);
        var label = button == "btnBuy" ? View.txtWeaponPriceCash! : View.txtWeaponPrice!;
        Assert.Equal(shown, label.Text);
        Assert.Equal(WeaponStore.ShortColor, label.Color);

        // Choosing another weapon refreshes the same label, so the red of the failed press must
        // not stick to the next price.
        game.Click("btnWeapon1");
        Assert.Equal(WeaponStore.PriceColor, label.Color);
    }

    [Fact]
    public void EquippingLeavesOneSelectedWeaponAndCategoryAndStoresItsPosition()
    {
        // Owned without a purchase, so the screen offers EQUIP at once and the balances play no
        // part.
        Catalogue.weaponsData[2].weaponsList[2].unlock = true;
        Catalogue.SaveGame();
        OpenStore();
        OpenCategory(2);
        game.Click("btnWeapon2");
        Assert.True(View.btnEquipe!.ActiveSelf);
        Assert.False(View.btnBuy!.ActiveSelf);
        game.Click("btnEquipe");

        Assert.True(View.btnEquiped!.ActiveSelf);
        Assert.Equal((2, 2), (GlobalValue.CurrentWeaponCat, GlobalValue.CurrentWeaponList));
        var stored = Trees.Catalogue(4, 3, 3);
        WeaponsAsset.ParseAllWeapons(GlobalValue.SaveWeaponsData, stored.weaponsData);
        // Counted over the whole catalogue, because equipping in category 2 must also clear the
        // marks left on the old weapon and its category in category 0.
        Assert.Single(stored.weaponsData.SelectMany(c => c.weaponsList), w => w.selected);
        Assert.Single(stored.weaponsData, c => c.selected);
        Assert.True(stored.weaponsData[2].weaponsList[2].selected && stored.weaponsData[2].selected);
        Assert.True(Store.weaponListGameObj[2]!.GetComponent<mu_WeaponListButton>()!.imgSelected!.ActiveSelf);
        Assert.False(Store.weaponListGameObj[2]!.GetComponent<mu_WeaponListButton>()!.imgLock!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackLeadsFromTheListToTheCategoriesAndFromThereToANewHub(bool withEscape)
    {
        OpenStore();
        OpenCategory(0);
        // The first step back stays inside the window and returns to the categories, where the
        // stand's camera stops rendering. The second closes the window and opens the hub. Escape
        // and the button must take the same path.
        if (withEscape) game.Press(Key.Escape); else game.Click("btnBack");
        Assert.Equal(Screens.WeaponCategory, game.Screens.screens);
        Assert.True(View.winWeaponsCategory!.ActiveSelf);
        Assert.False(View.Cam!.IsRendering);
        if (withEscape) game.Press(Key.Escape); else game.Click("btnBack");
        Assert.Null(game.Window<mu_Loadout>());
        Assert.Null(WeaponStore.Instance);
        Assert.NotNull(game.Window<AdventureManager>());
        Assert.Equal(Screens.Adventure, game.Screens.screens);
    }

    [Fact]
    public void TheStandFramesALongRifleAndAPistolToFillTheView()
    {
        OpenStore();
        foreach (var (category, index) in new[] { (0, 3), (2, 0) })
        {
            OpenCategory(category);
            game.Click("btnWeapon" + index);
            var model = Store.StandModel!;
            // These bounds are in the model's own units, before its scale, so each size is
            // multiplied by the scale before it is compared with the limits of the stand.
            var bounds = StandFraming.LocalBounds(model)!.Value;
            float scale = model.Transform.LocalScale.X;
            // A model may lie along X or Z, so the longer of the two counts as its length.
            float across = MathF.Max(bounds.Size.X, bounds.Size.Z) * scale, height = bounds.Size.Y * scale;
            // As long as the stand allows, or as tall: whichever limit it meets first.
            Assert.InRange(MathF.Max(across / StandFraming.Length, height / StandFraming.Height), 0.99f, 1.01f);
            Assert.True(across <= StandFraming.Length * 1.01f && height <= StandFraming.Height * 1.01f);
            // A model that was just replaced can still be listed as a child until it is destroyed,
            // so those on their way out are left out of the count.
            Assert.Single(View.weaponLocation!.Transform.Children, c => !c.GameObject.IsPendingDestroy);
            // Returns to the categories, where the next round's category button is.
            game.Click("btnBack");
        }
    }

    [Fact]
    public void TheKeyboardAloneBuysAWeaponAndComesBackToTheHubsCampaignButton()
    {
        var weapon = Catalogue.weaponsData[0].weaponsList[1];
        // Exactly the cash price and no gold, so the purchase at the end can go through only on
        // the cash button.
        SetBalances(weapon.CashPrice, 0);
        game.Click("btnWeaponStore");
        game.Host.Step(2);
        var navigation = Longshot.Engine.Ui.UiSystem.For(game.Host.World).Navigation;
        Assert.Equal("btnCategory0", navigation.Focused!.Name);
        // Enter opens the category and Down moves the frame to the second weapon. Enter then
        // selects it, and Right crosses from the list to its BUY button.
        game.Press(Key.Enter);
        game.Press(Key.Down);
        Assert.Equal("btnWeapon1", navigation.Focused!.Name);
        game.Press(Key.Enter);
        game.Press(Key.Right);
        Assert.Equal("btnBuy", navigation.Focused!.Name);
        game.Press(Key.Enter);
        Assert.True(weapon.buy);
        // One Escape for the list and one for the categories, after which the frame must rest on a
        // button of the new hub.
        game.Press(Key.Escape);
        game.Press(Key.Escape);
        Assert.Equal("btnCampaign", navigation.Focused!.Name);
    }

    [Fact]
    public void TheMainMenuOpensTheStoreToo()
    {
        UIManager.Instance.InitMenu();
        game.Host.Step(2);
        // The hub has a button of the same name, so it is removed first; the click that follows
        // must then reach the one on the main menu.
        game.Window<AdventureManager>()!.Dispose();
        game.Host.Step();
        game.Click("btnWeaponStore");
        game.Host.Step();
        Assert.NotNull(game.Window<mu_Loadout>());
        Assert.Null(game.Window<MainMenu>());
    }

    [Fact]
    public void ADoubleClickOnBuyBuysWithoutEquippingTheCardCountsFollowAndTheFrameMovesToEquip()
    {
        SetBalances(5000, 100);
        OpenStore();
        // Finds the card again at each call, so the text is read from the card that exists at that
        // moment. Single fails the test if there is not exactly one.
        string Owned() => Objects.FindAll<mu_WeaponCatButton>().Single(c => c.GameObject.Name == "btnCategory0").txtOwned!.Text;
        Assert.Equal("1/4 owned", Owned());
        OpenCategory(0);
        game.Click("btnWeapon1");
        // Fetched before the first click, because the second click must land on the same spot
        // after BUY has given way to EQUIP.
        var buy = game.Button("btnBuy");
        // Two clicks a frame apart, the second landing on EQUIP where BUY was.
        Longshot.Engine.Ui.UiTestInput.Click(game.Host, buy);
        game.Host.Step();
        Longshot.Engine.Ui.UiTestInput.Click(game.Host, buy);
        game.Host.Step();
        var falcon = Catalogue.weaponsData[0].weaponsList[1];
        Assert.True(falcon.buy);
        Assert.False(falcon.selected);
        Assert.True(View.btnEquipe!.ActiveSelf);
        // The focused BUY button is gone, so the keyboard's frame must have moved to the button
        // that replaced it.
        Assert.Same(View.btnEquipe.GetComponent<Longshot.Engine.Ui.Button>(), Longshot.Engine.Ui.UiSystem.For(game.Host.World).Navigation.Focused);

        // The gold BUY's double click does not open the customization that took its place.
        game.Click("btnWeapon2");
        var gold = game.Button("btnBuyWithGold");
        Longshot.Engine.Ui.UiTestInput.Click(game.Host, gold);
        game.Host.Step();
        Longshot.Engine.Ui.UiTestInput.Click(game.Host, gold);
        game.Host.Step();
        Assert.True(Catalogue.weaponsData[0].weaponsList[2].buy);
        Assert.False(View.winCustomization!.ActiveSelf);
        game.Press(Key.Escape);
        // One weapon owned at the start, one bought with cash and one with gold make 3 of 4. A
        // double click that paid twice or was lost would not be told by this count alone, hence
        // the checks on each weapon above.
        Assert.Equal("3/4 owned", Owned());
    }
}
