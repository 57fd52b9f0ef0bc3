/*
 * Opens the weapon store on the starter rifle and works its customization panel by button names,
 * checking the view, the model on the stand, the balances and the stored flags against each other.
 * The usual order of clicks is to open a part category, pick a part, buy it and then equip it;
 * closing the panel puts the fitted look back on the model. Stored keys start with Buy or
 * Selected, then 00 for this rifle, the kind of part, a digit for that kind and the part's index,
 * so Selected00Sight12 says whether sight 2 is fitted.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Settings;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Guns;
using Longshot.Game.State;
using Longshot.Game.Tests.Frontend;

namespace Longshot.Game.Tests.Arsenal;

/// <summary>Dressing the starter rifle in the store: parts previewed, bought, fitted and removed, the camera's moves, and what is stored.</summary>
public class CustomizationTests : IDisposable
{
    private readonly MenuFixture game = new();

    /// <summary>
    /// Each test begins with enough cash and gold for any part it buys and with weapon category 0
    /// open. The steps give each newly opened view a frame before the next click.
    /// </summary>
    public CustomizationTests()
    {
        SetBalances(5000, 2000);
        game.Click("btnWeaponStore");
        game.Host.Step();
        game.Click("btnCategory0");
        game.Host.Step();
    }

    public void Dispose() => game.Dispose();

    private mu_Loadout View => game.Window<mu_Loadout>()!;
    /// <summary>
    /// Looked up at each use, because choosing another weapon puts a new model with its own parts
    /// component on the stand and a kept reference would go stale.
    /// </summary>
    private mu_WeaponCustomization Parts => WeaponStore.Instance!.StandModel!.GetComponent<mu_WeaponCustomization>()!;

    /// <summary>
    /// Sets the balances through their managers, which carry them on to the saved totals that the
    /// tests read.
    /// </summary>
    private void SetBalances(int cash, int gold)
    {
        Objects.FindFirst<CoinManager>()!.Coin = cash;
        Objects.FindFirst<DiamondManager>()!.Diamond = gold;
    }

    private void Open(int category)
    {
        game.Click("btnCustomization");
        game.Click("btnPartCategory" + category);
    }

    private WeaponCustomizationDetail Item(int category, int item) => Parts.weaponCustomization[category].weaponCustomizationDetail[item];

    [Fact]
    public void AnOwnedWeaponComesWithItsStandardSightFittedAndItsFactorySkinOwned()
    {
        // Nothing is bought here: opening the store on the owned rifle is enough to record sight 0
        // as owned and fitted and skin 0 as owned.
        Assert.Equal(1, StoredSettings.GetInt("Buy00Sight10"));
        Assert.Equal(1, StoredSettings.GetInt("Selected00Sight10"));
        Assert.Equal(1, StoredSettings.GetInt("Buy00Texture20"));
        Assert.True(Item(GunOptions.SightCategory, 0).customizeObject!.ActiveSelf);
        // There is no standard muzzle part, so all the attachments of that kind stay hidden.
        Assert.All(Parts.weaponCustomization[GunOptions.MuzzleCategory].weaponCustomizationDetail, i => Assert.False(i.customizeObject!.ActiveSelf));
    }

    /// <summary>
    /// Cash is tried first and gold only when cash falls short. Part 1 costs 400 cash or 7 gold:
    /// 400 cash pays exactly and leaves 0, while 399 stays untouched and 7 gold goes instead. The
    /// two are not mixed in one purchase.
    /// </summary>
    [Theory]
    [InlineData(5000, 2000, 5000 - 400, 2000, "400", false)]
    [InlineData(399, 2000, 399, 2000 - 7, "7", true)]
    [InlineData(400, 0, 0, 0, "400", false)]
    [InlineData(50, 7, 50, 0, "7", true)]
    public void APartCostsItsCashPriceElseItsOwnPriceInGoldShownWithTheGoldIcon(int cash, int gold, int cashAfter, int goldAfter, string shown, bool goldIcon)
    {
        SetBalances(cash, gold);
        Open(GunOptions.MuzzleCategory);
        game.Click("btnPart1");
        Assert.True(View.btnBuyCustomization!.ActiveSelf);
        Assert.Equal(shown, View.txtCustomizationPrice!.Text);
        Assert.Same(goldIcon ? View.goldIcon : View.coinIcon, View.imgCustomizationCurrency!.Sprite);
        game.Click("btnBuyCustomization");
        Assert.Equal((cashAfter, goldAfter), (GlobalValue.TotalCash, GlobalValue.TotalGold));
        Assert.Equal(cashAfter.ToString(), game.Label("txtCash").Text);
        Assert.Equal(1, StoredSettings.GetInt("Buy00Muzzle01"));
        Assert.True(View.btnEquipCustomization!.ActiveSelf);
        // Buying does not fit the part, so the equip button is the only one of the three left
        // showing.
        Assert.False(View.btnBuyCustomization.ActiveSelf || View.btnUnEquipCustomization!.ActiveSelf);
        Assert.False(Parts.customizationListGameObj[1]!.GetComponent<mu_CustomizationButton>()!.imgLock!.ActiveSelf);
    }

    [Fact]
    public void APartNeitherBalancePaysBuysNothingAndShowsTheGoldMissingBesideTheGoldIcon()
    {
        SetBalances(50, 10);
        Open(GunOptions.MuzzleCategory);
        game.Click("btnPart2");
        game.Click("btnBuyCustomization");
        Assert.Equal((50, 10), (GlobalValue.TotalCash, GlobalValue.TotalGold));
        // A refused purchase writes no key at all, not even one holding 0.
        Assert.False(StoredSettings.HasKey("Buy00Muzzle02"));
        // $900 is 15 gold: the 5 short are gold, and the price says so in gold alone.
        Assert.Equal("15 (short 5)", View.txtCustomizationPrice!.Text);
        Assert.Same(View.goldIcon, View.imgCustomizationCurrency!.Sprite);
        Assert.Equal(WeaponStore.ShortColor, View.txtCustomizationPrice.Color);
        Assert.True(View.btnBuyCustomization!.ActiveSelf);
    }

    [Fact]
    public void DoneLeavesEveryFittedPartOnTheStandAlsoOfCategoriesNotOpened()
    {
        // A suppressor and a skin fitted in an earlier visit.
        StoredSettings.SetInt("Buy00Muzzle02", 1);
        StoredSettings.SetInt("Selected00Muzzle02", 1);
        StoredSettings.SetInt("Buy00Texture23", 1);
        // The factory skin is deselected by hand because these writes go past the panel, which
        // would otherwise keep a single skin selected.
        StoredSettings.SetInt("Selected00Texture20", 0);
        StoredSettings.SetInt("Selected00Texture23", 1);
        // Going to another weapon and back builds a new model that reads the keys just written;
        // the one on the stand was dressed before they existed.
        game.Click("btnWeapon1");
        game.Click("btnWeapon0");
        // This visit opens only the sights.
        Open(GunOptions.SightCategory);
        game.Click("btnCloseCustomization");
        Assert.True(Item(GunOptions.MuzzleCategory, 2).customizeObject!.ActiveSelf);
        Assert.True(Item(GunOptions.SightCategory, 0).customizeObject!.ActiveSelf);
        // A skin is a texture on the model's material, not an object to show or hide, so it is
        // checked by comparing textures.
        Assert.Same(GunSkins.Texture(3), Parts.meshRenderers[0].Material!.Texture);
    }

    [Fact]
    public void FittingAPartLeavesItTheOnlyFittedOneAndABoughtPartReadsOwnedOnAFreshModel()
    {
        Open(GunOptions.SightCategory);
        game.Click("btnPart2");
        game.Click("btnBuyCustomization");
        game.Click("btnEquipCustomization");
        Assert.Equal(1, StoredSettings.GetInt("Selected00Sight12"));
        Assert.Equal(0, StoredSettings.GetInt("Selected00Sight10"));
        // One button alone may carry the fitted mark, so equipping sight 2 must also have taken
        // the mark off sight 0.
        Assert.Single(Parts.customizationListGameObj, b => b!.GetComponent<mu_CustomizationButton>()!.imgSelected!.ActiveSelf);
        game.Click("btnCloseCustomization");
        Assert.True(View.winWeaponList!.ActiveSelf);
        Assert.False(View.winCustomization!.ActiveSelf);

        // A new model on the stand shows the saved sight at once, before the panel opens.
        game.Click("btnWeapon1");
        game.Click("btnWeapon0");
        Assert.True(Item(GunOptions.SightCategory, 2).customizeObject!.ActiveSelf);
        Assert.False(Item(GunOptions.SightCategory, 0).customizeObject!.ActiveSelf);
        // The new model already shows the stored sight while its detail still has buy false.
        // Ownership and selection are checked only once the panel has been opened, so don't read
        // them from a model fresh on the stand.
        Assert.False(Item(GunOptions.SightCategory, 2).buy);
        Open(GunOptions.SightCategory);
        Assert.True(Item(GunOptions.SightCategory, 2).unlock && Item(GunOptions.SightCategory, 2).selected);
        Assert.False(Item(GunOptions.SightCategory, 1).IsOwned);
    }

    [Fact]
    public void ARemovedSkinFallsBackToTheFactorySkinAndARemovedAttachmentIsHiddenOnClose()
    {
        Open(GunOptions.SkinCategory);
        game.Click("btnPart3");
        game.Click("btnBuyCustomization");
        game.Click("btnEquipCustomization");
        // The reference is kept across the clicks below, so the last check shows that this same
        // material gets the factory texture back.
        var finish = Parts.meshRenderers[0].Material!;
        Assert.Same(GunSkins.Texture(3), finish.Texture);
        // A rifle may go without a sight but not without a finish: after both removals the skin
        // falls back to texture 0, while the sight simply ends up hidden.
        game.Click("btnUnEquipCustomization");
        Assert.Equal(0, StoredSettings.GetInt("Selected00Texture23"));
        game.Click("btnPartCategory" + GunOptions.SightCategory);
        game.Click("btnPart0");
        game.Click("btnUnEquipCustomization");
        Assert.True(Item(GunOptions.SightCategory, 0).customizeObject!.ActiveSelf); // still previewed
        game.Click("btnCloseCustomization");
        Assert.Same(GunSkins.Texture(0), finish.Texture);
        Assert.False(Item(GunOptions.SightCategory, 0).customizeObject!.ActiveSelf);
    }

    [Fact]
    public void ThePreviewShowsAPartNotOwnedAndBackClosesThePanelWithTheFittedLook()
    {
        Open(GunOptions.MuzzleCategory);
        game.Click("btnPart2");
        Assert.True(Item(GunOptions.MuzzleCategory, 2).customizeObject!.ActiveSelf);
        // Escape closes just the panel here, dropping the preview of the unowned part; the store
        // stays the current screen.
        game.Press(Key.Escape);
        Assert.False(View.winCustomization!.ActiveSelf);
        Assert.False(Item(GunOptions.MuzzleCategory, 2).customizeObject!.ActiveSelf);
        Assert.Equal(Screens.WeaponCategory, game.Screens.screens);
    }

    [Fact]
    public void TheCameraReachesEachViewpointWithinItsTimeAndACategoryPressMidMoveHeadsForTheNewOne()
    {
        var cam = View.Cam!.Transform;
        // A camera move lasts 0.6 divided by the view's speed, so a speed of 2 would give 0.3 s.
        // The waits below add 0.05 s to leave room for the final frame.
        float moveSeconds = 0.6f / View.speed;
        Open(GunOptions.MuzzleCategory);
        game.Host.StepSeconds(moveSeconds + 0.05f);
        Assert.True(Vector3.Distance(Parts.weaponCustomization[GunOptions.MuzzleCategory].camTargetPos.Position, cam.LocalPosition) < 1e-3f);

        game.Click("btnPartCategory" + GunOptions.SightCategory);
        // After a tenth of the move the camera is still well short of the sight view, so the next
        // press really does land mid-move.
        game.Host.StepSeconds(moveSeconds * 0.1f);
        var midway = cam.LocalPosition;
        Assert.True(Vector3.Distance(Parts.weaponCustomization[GunOptions.SightCategory].camTargetPos.Position, midway) > 0.05f);
        game.Click("btnPartCategory" + GunOptions.SkinCategory);
        game.Host.StepSeconds(moveSeconds + 0.05f);
        Assert.True(Vector3.Distance(GunOptions.SkinView.Position, cam.LocalPosition) < 1e-3f);

        game.Click("btnCloseCustomization");
        game.Host.StepSeconds(moveSeconds + 0.05f);
        Assert.True(cam.LocalPosition.Length() < 1e-3f);
        // The dot product of two unit quaternions is close to 1 when they describe nearly the same
        // rotation, so this says that the camera is level and facing forward again.
        Assert.True(Quaternion.Dot(Quaternion.Identity, cam.LocalRotation) > 0.9999f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(2, 2)]
    public void TheMuzzleAndSightViewsLookAtWhereThisGunCarriesThemAndItRestsOnThePedestal(int category, int index)
    {
        var weapon = game.Content.Weapons.weaponsData[category].weaponsList[index];
        weapon.buy = true;
        WeaponStore.Instance!.WeaponCategoryClick(category, index);
        WeaponStore.Instance.WeaponListClick(category, index);
        game.Host.Step();
        var cam = View.Cam!;
        foreach (int part in new[] { GunOptions.MuzzleCategory, GunOptions.SightCategory })
        {
            Open(part);
            game.Host.StepSeconds(0.6f / View.speed + 0.1f);
            // A part may have no object of its own, so the first one that has stands for where
            // this gun carries that kind of part.
            var mount = Parts.weaponCustomization[part].weaponCustomizationDetail.First(i => i.customizeObject != null).customizeObject!.Transform.Position;
            var toMount = Vector3.Normalize(mount - cam.Transform.Position);
            // The dot product of two unit vectors is the cosine of the angle between them.
            // Clamping stops a rounding error just past 1 from making Acos return NaN, which would
            // fail the comparison below.
            float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(toMount, cam.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
            Assert.True(degrees < 12f, $"{weapon.name}: the {(part == GunOptions.MuzzleCategory ? "muzzle" : "sight")} is {degrees:0} degrees off the view's centre");
            game.Click("btnCloseCustomization");
        }
        // The weapon's lowest point is on the pedestal's top, not above it.
        var bounds = StandFraming.LocalBounds(WeaponStore.Instance.StandModel!)!.Value;
        var model = WeaponStore.Instance.StandModel!.Transform;
        // The bounds are in the model's own space, so the lowest point is scaled before the
        // model's position is added. The pedestal's top is worked out the same way, and both
        // heights are local, so the comparison relies on the two sharing a frame of reference.
        float bottom = model.LocalPosition.Y + bounds.Min.Y * model.LocalScale.Y;
        var pedestal = View.pedestal!;
        Assert.Equal(bottom, pedestal.LocalPosition.Y + WeaponStore.PedestalHeight * pedestal.LocalScale.Y, 3);
    }
}
