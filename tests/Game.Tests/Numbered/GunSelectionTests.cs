/*
 * Drives the gun selection screen through its buttons, on a store filled before the flow starts,
 * and reads the outcome from the screen's labels, the level cash and the stored lock marks. Most
 * tests begin with Open, which stands at gun 0 with level 1 picked, and step to another gun with
 * the right arrow. A gun's lock is the stored number "gun" plus its index, where 1 means open. The
 * last test follows the chosen gun through the loading scene into the level.
 */
using Longshot.Engine.Rendering;
using Longshot.Engine.Settings;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Guns;
using Longshot.Game.Content.Numbered;
using Longshot.Game.Frontend;
using Longshot.Game.Tests.Support;

namespace Longshot.Game.Tests.Numbered;

/// <summary>The gun selection screen: browsing with wrap-around, the lock marks, buying against the level cash and the no-cash dialogue.</summary>
public class GunSelectionTests
{
    /// <summary>
    /// The two amounts are separate purses: purchases here draw on "Total_Cash", while "TotalCash"
    /// belongs to the campaign and must stay untouched. All keys are written before the flow is
    /// built, so the screen finds them when it starts.
    /// </summary>
    private static NumberedFlow Open(int cash = 0, int campaignCash = 0)
    {
        var store = new KeptStore();
        store.SetInt("Total_Cash", cash);
        store.SetInt("TotalCash", campaignCash);
        store.SetInt("_Level", 1);
        return new NumberedFlow(store, GunSelectionScene.Name);
    }

    [Fact]
    public void TheFirstGunIsOpenTheSecondShowsItsPriceAndTheArrowsWrapAround()
    {
        using var flow = Open();
        var screen = Gun_Selection.ins!;
        Assert.Equal(Gun_Selection.UnlockedText, screen.price!.Text);
        Assert.True(screen.nextBtn!.Interactable);
        Assert.Equal("5", screen.bullet!.Text);
        Assert.Equal("2.5 Sec", screen.reloadTime!.Text);
        flow.Click("btnRight");
        Assert.Equal(NumberedGuns.All[1].Price.ToString(), screen.price.Text);
        Assert.False(screen.nextBtn.Interactable);
        Assert.True(screen.guns[1].ActiveSelf);
        Assert.Single(screen.guns, g => g.ActiveSelf);
        // From gun 1 the first click returns to gun 0 and the second wraps to the last gun; the
        // right arrow then wraps forward to 0 again.
        flow.Click("btnLeft");
        flow.Click("btnLeft");
        Assert.Equal(screen.guns.Length - 1, screen.gun_index);
        flow.Click("btnRight");
        Assert.Equal(0, screen.gun_index);
    }

    [Theory]
    [InlineData(1, 3, "20 × 8", false)]
    [InlineData(3, 0, "110", true)]
    [InlineData(6, 2, "34", true)]
    public void TheShotgunsDamageSaysItIsPerPelletAndARifleOnlyLevelSaysSoFirst(int level, int gun, string damage, bool rifleOnly)
    {
        var store = new KeptStore();
        store.SetInt("_Level", level);
        using var flow = new NumberedFlow(store, GunSelectionScene.Name);
        var screen = Gun_Selection.ins!;
        // The screen opens on gun 0, so the number of clicks equals the index of the gun wanted.
        for (int i = 0; i < gun; i++) flow.Click("btnRight");
        Assert.Equal(damage, screen.damage!.Text);
        bool note = Longshot.Engine.Core.Objects.FindAll<Longshot.Engine.Ui.Label>().Any(l => l.Name == "txtRifleOnly" && l.GameObject.ActiveInHierarchy);
        Assert.Equal(rifleOnly, note);
        if (gun == 3) Assert.Contains("PELLETS, DAMAGE EACH", Longshot.Engine.Core.Objects.FindAll<Longshot.Engine.Ui.Label>().Single(l => l.Name == "txtGunKind").Text);
    }

    [Theory]
    [InlineData(0, 0, 0, "Sight Hunter 6x")]
    [InlineData(1, 0, 1, "Sight Hunter 6x")]
    [InlineData(2, 1, 0, "Sight Iron sights")]
    [InlineData(3, GunParts.ShotgunKind, 0, "Sight Iron sights")]
    [InlineData(4, 0, 2, "Sight Hunter 6x")]
    public void EachGunStandsAsTheStoresModelOfItsKindWithItsStandardSightAndRestsOnTheTurntable(int gun, int category, int place, string sight)
    {
        using var flow = Open();
        var model = Gun_Selection.ins!.guns[gun];
        model.SetActive(true);
        // The pair of category and place picks the body in the store's parts; comparing the mesh
        // by reference proves that the stand shows that very body and not a lookalike.
        Assert.Equal((category, place), ArsenalGunModels.Body(NumberedGuns.All[gun]));
        Assert.Same(GunParts.Body(category, place).Finish, model.Transform.Find("Finish")!.GameObject.GetComponent<MeshRenderer>()!.Mesh);
        // Only active children count, so a model may carry several sights as long as exactly the
        // standard one is switched on.
        var fitted = model.Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("Sight")).Select(c => c.GameObject.Name);
        Assert.Equal([sight], fitted);
        Assert.NotNull(model.GetComponent<Guns_Specification>());
        // The lowest point of the bounds is scaled and then shifted by the model's own position,
        // which gives its height in the parent's space; the turntable's top is at zero there.
        var bounds = StandFraming.LocalBounds(model)!.Value;
        float bottom = model.Transform.LocalPosition.Y + bounds.Min.Y * model.Transform.LocalScale.Y;
        Assert.InRange(bottom, -0.001f, 0.001f);
    }

    /// <summary>
    /// Gun 1 costs 300: 1000 leaves 700, exactly 300 leaves 0, and 299 is refused and kept. The
    /// rows with 5000 in the campaign purse show that it neither pays for a gun nor loses anything.
    /// </summary>
    [Theory]
    [InlineData(0, 300, true, 0)]
    [InlineData(0, 299, false, 299)]
    [InlineData(0, 1000, true, 700)]
    [InlineData(5000, 300, true, 0)]
    [InlineData(5000, 0, false, 0)]
    public void BuyingPaysFromTheLevelCashOrOpensTheDialogueWhenItIsShort(int campaignCash, int cash, bool bought, int left)
    {
        using var flow = Open(cash, campaignCash);
        var screen = Gun_Selection.ins!;
        flow.Click("btnRight");
        flow.Click("btnBuy");
        Assert.Equal(left, NumberedCash.Total);
        Assert.Equal(bought ? 1 : 0, StoredSettings.GetInt("gun1"));
        Assert.Equal(!bought, screen.noCashDialogue!.ActiveSelf);
        Assert.Equal(bought, screen.nextBtn!.Interactable);
        Assert.Equal(campaignCash, StoredSettings.GetInt("TotalCash"));
        if (!bought) flow.Click("btnNoCashOk");
        Assert.False(screen.noCashDialogue.ActiveSelf);
    }

    /// <summary>
    /// The purchase is tried with the refusal set to 1 and to 2, and either way neither the cash
    /// nor the lock may change, so a half-saved purchase can't take money without giving the gun.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void APurchaseTheStoreRefusesKeepsTheCashAndTheLockAndSaysSo(int refusedWrite)
    {
        using var flow = Open(cash: 1000);
        var screen = Gun_Selection.ins!;
        flow.Click("btnRight");
        flow.Store.FailWrite = refusedWrite;
        flow.Click("btnBuy");
        Assert.Equal((1000, 0), (NumberedCash.Total, StoredSettings.GetInt("gun1")));
        Assert.False(screen.nextBtn!.Interactable);
        Assert.Contains(PriceText.NotSaved, screen.price!.Text);
        // The second attempt goes through without resetting the refusal: 1000 less 300 leaves 700,
        // and the gun is open.
        flow.Click("btnBuy");
        Assert.Equal((700, 1), (NumberedCash.Total, StoredSettings.GetInt("gun1")));
    }

    [Fact]
    public void BuyingAnOpenGunChangesNothing()
    {
        using var flow = Open(cash: 5000);
        var screen = Gun_Selection.ins!;
        // This first call is for gun 0, which is open from the start. Gun 2 is then opened
        // straight in the store, before the arrows reach it, so that the second call meets a gun
        // marked open there.
        screen.UnLock_Gun();
        StoredSettings.SetInt("gun2", 1);
        screen.Button_Click("right");
        screen.Button_Click("right");
        screen.UnLock_Gun();
        Assert.Equal(5000, NumberedCash.Total);
        Assert.False(screen.noCashDialogue!.ActiveSelf);
        Assert.Equal(Gun_Selection.UnlockedText, screen.price!.Text);
    }

    [Fact]
    public void NextTakesTheShownGunThroughTheLoaderIntoTheLevelAndBackReturnsToTheMenu()
    {
        using var flow = Open();
        // Gun 1 has to be open before it is shown, because the next button can't be used on a
        // locked gun.
        StoredSettings.SetInt("gun1", 1);
        flow.Click("btnRight");
        flow.Click("nextBtn");
        flow.Arrive("Loading");
        Assert.Equal(NumberedLevelFlow.LevelScene, Objects().sceneToLoad);
        flow.Arrive(NumberedLevelScene.Name, 40f);
        Assert.Equal(1, NumberedLevelFlow.CarriedGun);
        Assert.Contains(Engine.Core.Objects.FindAll<Kit.Weapons.Weapon>(includeInactive: true), w => w.DisplayName == NumberedGuns.All[1].Name);

        using var again = Open();
        again.Click("btnBack");
        again.Arrive(NumberedLevelFlow.SceneName);
    }

    /// <summary>
    /// Inside this class the bare name Objects means this method, so the engine's type of the same
    /// name is written with its namespace.
    /// </summary>
    private static Longshot.Game.State.Boot.Loading Objects() => Engine.Core.Objects.FindFirst<Longshot.Game.State.Boot.Loading>()!;
}
