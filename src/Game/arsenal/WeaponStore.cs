using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Settings;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The weapon store's controller, on the same object as its view <see cref="mu_Loadout"/>: category buttons, the
/// open category's weapon buttons, the shown weapon's model on the stand with its name, prices and numbers, and
/// buying with cash or gold and equipping. Every purchase and every equip is stored at once, whole, in one
/// transaction. A press on a purchase that the balance cannot pay, or that the store refuses, buys nothing and
/// stores nothing, but turns that price red with the amount missing or the refusal.
/// </summary>
public sealed partial class WeaponStore : Behaviour
{
    public static readonly Color PriceColor = PriceLabel.Usual;
    public static readonly Color ShortColor = PriceLabel.Problem;

    private static readonly System.Numerics.Quaternion SideOn = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitY, -MathF.PI / 2);

    private static WeaponStore? instance;

    /// <summary>The live store, while one is open.</summary>
    public static WeaponStore? Instance => instance != null && EngineObject.IsAlive(instance) ? instance : null;

    public WeaponsAsset? weaponsAsset;
    public CoinManager? CoinMngr;
    public DiamondManager? DiamondMngr;
    public SoundManager? soundManager;
    public mu_Loadout? mu_loadout;
    public int currentCatId;
    public int currentListId;
    public SceneObject?[] weaponListGameObj = Array.Empty<SceneObject?>();
    public string SavedWeaponDataJson = "";

    private readonly List<mu_WeaponCatButton?> categoryFaces = new();

    /// <summary>The model standing on the stand: a copy of the shown weapon's model, or null.</summary>
    public SceneObject? StandModel { get; private set; }

    protected override void Awake()
    {
        instance = this;
        SavedWeaponDataJson = GlobalValue.SaveWeaponsData;
        ParseAllWeapons();
        soundManager = Objects.FindFirst<SoundManager>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        CoinMngr = Wallets.Cash(nameof(WeaponStore));
        DiamondMngr = Wallets.Gold(nameof(WeaponStore));
        mu_loadout = GetComponent<mu_Loadout>();
        if (mu_loadout == null || weaponsAsset == null) return;
        mu_loadout.winWeaponsCategory?.SetActive(true);
        var categories = weaponsAsset.weaponsData;
        for (int i = 0; i < categories.Length; i++)
        {
            if (mu_loadout.btnTemplate is null || mu_loadout.weaponCatParent == null) break;
            int catId = i;
            var obj = Objects.Instantiate(mu_loadout.btnTemplate, mu_loadout.weaponCatParent);
            obj.Name = "btnCategory" + i;
            var face = obj.GetComponent<mu_WeaponCatButton>();
            if (face != null)
            {
                if (face.imgGun != null) face.imgGun.Sprite = categories[i].weaponCatBtnSprite ?? face.imgGun.Sprite;
                face.UpdateData(categories[i].name);
                if (face.txtOwned != null) face.txtOwned.Text = OwnedText(categories[i]);
            }
            categoryFaces.Add(face);
            var button = obj.GetComponentInChildren<Button>();
            button?.OnClick.AddListener(() => WeaponCategoryClick(catId, 0));
            // The keyboard's focus starts on the first category.
            if (button != null && i == 0) button.FocusFirst = true;
        }
        Bind(mu_loadout.btnEquipe, EquipeClick);
        Bind(mu_loadout.btnBuy, () => BuyWithCashClick(currentCatId, currentListId));
        Bind(mu_loadout.btnBuyWithGold, () => BuyWithGoldClick(currentCatId, currentListId));
        mu_loadout.btnCustomization?.OnClick.AddListener(() => OpenCustomizationPanel(true));
    }

    /// <summary>Reads the saved document into the catalogue; the shown weapon starts as the equipped one.</summary>
    public void ParseAllWeapons()
    {
        if (weaponsAsset == null) return;
        var selection = weaponsAsset.ParseAllWeapons(SavedWeaponDataJson, new WeaponSelection(currentCatId, currentListId));
        currentCatId = selection.CategoryIndex;
        currentListId = selection.WeaponIndex;
    }

    /// <summary>Opens the weapon list of a category, on its equipped weapon when it holds it, else on <paramref name="listId"/>.</summary>
    public void WeaponCategoryClick(int catId, int listId)
    {
        if (weaponsAsset == null || mu_loadout == null) return;
        var weapons = weaponsAsset.weaponsData[catId].weaponsList;
        mu_Loadout.DestroyChildren(mu_loadout.weaponListParent);
        weaponListGameObj = new SceneObject?[weapons.Length];
        mu_loadout.CanvasHandler(false);
        mu_loadout.SetScreen(Screens.WeaponSelection);
        for (int j = 0; j < weapons.Length; j++)
        {
            var weapon = weapons[j];
            if (mu_loadout.btnTemplateWeaponList is not null && mu_loadout.weaponListParent != null)
            {
                var obj = Objects.Instantiate(mu_loadout.btnTemplateWeaponList, mu_loadout.weaponListParent);
                obj.Name = "btnWeapon" + j;
                weaponListGameObj[j] = obj;
                obj.GetComponent<mu_WeaponListButton>()?.UpdateData(weapon.name, weapon.unlock, weapon.selected, weapon.buy);
                int index = j;
                obj.GetComponentInChildren<Button>()?.OnClick.AddListener(() => WeaponListClick(catId, index));
            }
            if (weapon.selected) listId = j;
        }
        if (weapons.Length > 0 && weapons[listId].selected) StoreEquippedPosition(catId, listId);
        WeaponListClick(catId, listId);
        // The keyboard's focus goes to the shown weapon's button: up and down step through the list.
        if (listId < weaponListGameObj.Length && weaponListGameObj[listId]?.GetComponentInChildren<Button>() is { } shown)
            UiSystem.For(World.Current).Navigation.Focus(shown);
    }

    /// <summary>Shows one weapon: its model on the stand, its numbers and prices, and the buttons its flags call for.</summary>
    public void WeaponListClick(int catIndex, int listIndex)
    {
        if (weaponsAsset == null || mu_loadout == null) return;
        currentCatId = catIndex;
        currentListId = listIndex;
        var weapon = weaponsAsset.weaponsData[catIndex].weaponsList[listIndex];
        if (mu_loadout.txtWeaponNameInWeaponScreen != null) mu_loadout.txtWeaponNameInWeaponScreen.Text = weapon.name;

        CloseWindow();
        foreach (var button in weaponListGameObj) Border(button, false);
        if (weapon.weaponModel is not null && mu_loadout.weaponLocation != null)
        {
            // Each weapon comes onto the turntable side-on, muzzle to the right.
            mu_loadout.weaponLocation.Transform.LocalRotation = SideOn;
            StandModel = Objects.Instantiate(weapon.weaponModel, mu_loadout.weaponLocation.Transform);
            StandFraming.Fit(StandModel);
            SeatOnPedestal(StandModel);
            soundManager?.PlayDefaultSound(soundManager.defaultSounds.panelActiveSound);
            if (StandModel.GetComponent<mu_WeaponCustomization>() is { } parts)
            {
                parts.SetWeaponData(catIndex, listIndex);
                if (weapon.IsOwned) StandardFit.Apply(catIndex, listIndex, parts.weaponCustomization);
                parts.ActivateCustomData();
                AimViewpoints(parts);
            }
        }
        GetSpecifications(catIndex, listIndex);
        if (listIndex < weaponListGameObj.Length) Border(weaponListGameObj[listIndex], true);

        bool owned = weapon.IsOwned;
        BuyButtonHandler(!owned);
        mu_loadout.btnEquipe?.SetActive(owned && !weapon.selected);
        mu_loadout.btnEquiped?.SetActive(owned && weapon.selected);
        ShowCustomizeButton(owned);
    }

    /// <summary>Prices and the seven numbers of a weapon, each into its label when the view has it.</summary>
    public void GetSpecifications(int c_id, int l_id)
    {
        if (weaponsAsset == null || mu_loadout == null) return;
        var weapon = weaponsAsset.weaponsData[c_id].weaponsList[l_id];
        PriceLabel.Show(mu_loadout.txtWeaponPrice, weapon.Price);
        PriceLabel.Show(mu_loadout.txtWeaponPriceCash, weapon.CashPrice);
        float[] values = [weapon.Damage, weapon.FireRate, weapon.ReloadTime, weapon.Range, weapon.Accuracy, weapon.Weight, weapon.clipSize];
        Label?[] labels = [mu_loadout.DamageSlider, mu_loadout.FireRateSlider, mu_loadout.ReloadTimeSlider, mu_loadout.RangeSlider,
            mu_loadout.AccuracySlider, mu_loadout.WeightSlider, mu_loadout.ClipSideSlider];
        for (int i = 0; i < values.Length; i++)
        {
            if (labels[i] != null) labels[i]!.Text = values[i].ToString("G7", CultureInfo.InvariantCulture);
            if (i < mu_loadout.statBars.Length && mu_loadout.statBars[i] is { } bar) bar.FillAmount = StatScale.Share(weaponsAsset, i, values[i]);
        }
    }

    public void BuyButtonHandler(bool val)
    {
        mu_loadout?.btnBuy?.SetActive(val);
        mu_loadout?.btnBuyWithGold?.SetActive(val);
    }

    /// <summary>True shows the equip button, false the equipped marker; both purchase buttons are hidden either way.</summary>
    public void EquipeButtonHandler(bool val)
    {
        mu_loadout?.btnEquipe?.SetActive(val);
        mu_loadout?.btnEquiped?.SetActive(!val);
        BuyButtonHandler(false);
    }

    public void BuyWithCashClick(int catId, int listId) =>
        Buy(catId, listId, CoinMngr, w => w.CashPrice, mu_loadout?.txtWeaponPriceCash);

    public void BuyWithGoldClick(int catId, int listId) =>
        Buy(catId, listId, DiamondMngr, w => w.Price, mu_loadout?.txtWeaponPrice);

    /// <summary>
    /// Pays the weapon's price from <paramref name="wallet"/> and gives it with its standard parts, stored together
    /// (<see cref="Purchase"/>); a balance short of the price, or a store that refuses the purchase, changes nothing
    /// and says so in red on the price.
    /// </summary>
    private void Buy(int catId, int listId, IWallet? wallet, Func<WeaponsList, int> priceOf, Label? priceLabel)
    {
        if (weaponsAsset == null || wallet == null) return;
        var weapon = weaponsAsset.weaponsData[catId].weaponsList[listId];
        if (weapon.IsOwned) return;
        int price = priceOf(weapon);
        var parts = (catId, listId) == (currentCatId, currentListId) ? StandModel?.GetComponent<mu_WeaponCustomization>() : null;
        var outcome = Purchase.Make(price, () =>
        {
            weapon.buy = true;
            if (parts != null) StandardFit.Apply(catId, listId, parts.weaponCustomization);
            weaponsAsset.SaveGame();
        }, () => weapon.buy = false, wallet);
        if (!outcome.Bought)
        {
            PriceLabel.Show(priceLabel, price, outcome);
            return;
        }
        EquipeButtonHandler(true);
        parts?.ActivateCustomData();
        ShowCustomizeButton(true);
        Refresh(listId, weapon);
        ShowOwnedCounts();
        // The pressed button is gone: the keyboard's frame moves to EQUIP, which took its place.
        if (mu_loadout?.btnEquipe?.GetComponent<Button>() is { } equip) UiSystem.For(World.Current).Navigation.Focus(equip);
    }

    /// <summary>Each category card's "owned" count, as the catalogue stands now.</summary>
    private void ShowOwnedCounts()
    {
        if (weaponsAsset == null) return;
        for (int i = 0; i < categoryFaces.Count && i < weaponsAsset.weaponsData.Length; i++)
            if (categoryFaces[i]?.txtOwned is { } owned) owned.Text = OwnedText(weaponsAsset.weaponsData[i]);
    }

    /// <summary>
    /// Equips the shown weapon: the only selected weapon and category of the catalogue, with the stored indices,
    /// stored in one transaction; a store that refuses it leaves the catalogue and the buttons as they were.
    /// </summary>
    public void EquipeClick()
    {
        if (weaponsAsset == null) return;
        string before = weaponsAsset.ToDocument();
        EquipeButtonHandler(false);
        foreach (var category in weaponsAsset.weaponsData)
        {
            category.selected = false;
            foreach (var weapon in category.weaponsList) weapon.selected = false;
        }
        var open = weaponsAsset.weaponsData[currentCatId].weaponsList;
        weaponsAsset.weaponsData[currentCatId].selected = true;
        open[currentListId].selected = true;
        bool stored = StoredSettings.TryRunInTransaction(() =>
        {
            GlobalValue.CurrentWeaponCat = currentCatId;
            GlobalValue.CurrentWeaponList = currentListId;
            weaponsAsset.SaveGame();
        });
        if (!stored)
        {
            weaponsAsset.ParseAllWeapons(before);
            EquipeButtonHandler(true);
        }
        for (int j = 0; j < weaponListGameObj.Length && j < open.Length; j++) Refresh(j, open[j]);
        // EQUIP is gone: the keyboard's frame goes back to the weapon's own button in the list.
        if (stored && currentListId < weaponListGameObj.Length && weaponListGameObj[currentListId]?.GetComponentInChildren<Button>() is { } shown)
            UiSystem.For(World.Current).Navigation.Focus(shown);
    }

    /// <summary>The equipped weapon's category and index, stored together.</summary>
    private static void StoreEquippedPosition(int catId, int listId) => StoredSettings.RunInTransaction(() =>
    {
        GlobalValue.CurrentWeaponCat = catId;
        GlobalValue.CurrentWeaponList = listId;
    });

    /// <summary>Destroys the model on the stand.</summary>
    public void CloseWindow()
    {
        if (StandModel != null) Objects.Destroy(StandModel);
        StandModel = null;
    }

    private void Refresh(int j, WeaponsList weapon)
    {
        if (j < weaponListGameObj.Length)
            weaponListGameObj[j]?.GetComponent<mu_WeaponListButton>()?.UpdateData(weapon.name, weapon.unlock, weapon.selected, weapon.buy);
    }

    private static void Border(SceneObject? button, bool shown)
    {
        var face = button?.GetComponent<mu_WeaponListButton>();
        face?.imgBorder?.SetActive(shown);
    }

    private static void Bind(SceneObject? control, Action action)
    {
        var button = control?.GetComponent<Button>();
        button?.OnClick.AddListener(action);
    }

    private static string OwnedText(WeaponsData category) =>
        $"{category.weaponsList.Count(w => w.IsOwned)}/{category.weaponsList.Length} owned";
}
