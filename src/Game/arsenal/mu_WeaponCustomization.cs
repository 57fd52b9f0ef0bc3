using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Settings;
using Longshot.Engine.Time;
using Longshot.Engine.Ui;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// A weapon model's customization, on the model shown on the store's stand: its categories of muzzle devices,
/// sights and skins; the panel's category and item buttons; previewing an item when pressed; buying, fitting and
/// removing; moving the preview camera to each category's viewpoint and home again; and restoring the fitted look
/// when the panel closes. The fitted parts are stored per weapon and item as marks, and applied as soon as the
/// model is placed. A purchase costs the item's cash price when the cash covers it, else its own price in gold
/// (<see cref="PartPrice"/>), through the balance managers; a press that cannot pay buys nothing and shows the amount missing. Each purchase,
/// fit and removal is stored whole in one transaction before the model shows it.
/// </summary>
public sealed class mu_WeaponCustomization : Behaviour
{
    private static mu_WeaponCustomization? instance;

    /// <summary>The most recently created customization, while it lives.</summary>
    public static mu_WeaponCustomization? Instance => instance != null && EngineObject.IsAlive(instance) ? instance : null;

    public Customizations[] weaponCustomization = Array.Empty<Customizations>();
    public MeshRenderer[] meshRenderers = Array.Empty<MeshRenderer>();
    public int currentCatId;
    public int currentListId;
    public SceneObject?[] customizationGameObj = Array.Empty<SceneObject?>();
    public SceneObject?[] customizationListGameObj = Array.Empty<SceneObject?>();
    public mu_Loadout? mu_loadout;
    public Vector3 StartPos;
    public Quaternion StartRot = Quaternion.Identity;
    public Vector3 TargetPos = Vector3.Zero;
    public int textureId_;
    public int weaponCatId;
    public int weaponListId;

    private CoinManager? coins;
    private DiamondManager? diamonds;

    protected override void Awake()
    {
        instance = this;
        mu_loadout = Objects.FindFirst<mu_Loadout>();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        var cam = mu_loadout?.Cam;
        if (cam == null) return;
        StartPos = cam.Transform.LocalPosition;
        StartRot = cam.Transform.LocalRotation;
    }

    /// <summary>The preview camera closes in on the open category's viewpoint, or returns home, within 0.6 / speed seconds.</summary>
    protected override void Update()
    {
        var view = mu_loadout;
        if (view?.Cam == null) return;
        var cam = view.Cam.Transform;
        float t = Math.Clamp((GameTime.Time - view.CamTargetTime) * view.speed / 0.6f, 0f, 1f);
        if (view.CameraLerpForWeapon && currentCatId < weaponCustomization.Length)
        {
            var target = weaponCustomization[currentCatId].camTargetPos;
            cam.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(cam.LocalRotation, target.Rotation, t));
            cam.LocalPosition += t * (target.Position - cam.LocalPosition);
        }
        else
        {
            cam.LocalRotation = Quaternion.Normalize(Quaternion.Lerp(StartRot, Quaternion.Identity, t));
            cam.LocalPosition = StartPos + t * (TargetPos - StartPos);
        }
    }

    public void SetWeaponData(int weaponCatId_, int weaponListId_)
    {
        weaponCatId = weaponCatId_;
        weaponListId = weaponListId_;
    }

    /// <summary>Shows the saved fittings on the model: each fitted attachment, and the fitted skin on every renderer.</summary>
    public void ActivateCustomData()
    {
        for (int a = 0; a < weaponCustomization.Length; a++)
        {
            var category = weaponCustomization[a];
            var items = category.weaponCustomizationDetail;
            for (int i = 0; i < items.Length; i++)
            {
                bool fitted = Marks.Fitted(this, category, a, i);
                if (category.customizableType == CustomizableType.Texture) { if (fitted) Paint(items[i]); }
                else items[i].customizeObject?.SetActive(fitted);
            }
        }
    }

    /// <summary>Builds the panel's category buttons, opens the category used last and binds the panel's action buttons.</summary>
    public void OnStart()
    {
        if (mu_loadout == null) return;
        mu_Loadout.DestroyChildren(mu_loadout.customizationHeaderParent);
        customizationGameObj = new SceneObject?[weaponCustomization.Length];
        for (int x = 0; x < weaponCustomization.Length; x++)
        {
            if (mu_loadout.customizationHeaderBtnTemplate is null || mu_loadout.customizationHeaderParent == null) break;
            int catId = x;
            var obj = Objects.Instantiate(mu_loadout.customizationHeaderBtnTemplate, mu_loadout.customizationHeaderParent);
            obj.Name = "btnPartCategory" + x;
            customizationGameObj[x] = obj;
            obj.GetComponentInChildren<Button>()?.OnClick.AddListener(() => CustomizationCategoryClick(catId, 0));
            var face = obj.GetComponent<mu_CustomizationHeaderButton>();
            if (face == null) continue;
            if (face.txtName != null) face.txtName.Text = weaponCustomization[x].name;
            if (face.imgGun?.GetComponent<Image>() is { } picture && weaponCustomization[x].customizationSprite is { } sprite) picture.Sprite = sprite;
            face.imgBorder?.SetActive(false);
        }
        if (weaponCustomization.Length > 0) CustomizationCategoryClick(Math.Clamp(currentCatId, 0, weaponCustomization.Length - 1), 0);
        Rebind(mu_loadout.btnEquipCustomization, () => Equiped(currentCatId, currentListId));
        Rebind(mu_loadout.btnUnEquipCustomization, () => UnEquiped(currentCatId, currentListId));
        Rebind(mu_loadout.btnBuyCustomization, () => BuyClick(currentCatId, currentListId));
        Rebind(mu_loadout.btnCloseCustomization, CloseCustomization);
    }

    /// <summary>Opens a customization category: the camera heads for its viewpoint and its items are listed from the stored marks.</summary>
    public void CustomizationCategoryClick(int catId, int listId)
    {
        if (mu_loadout == null) return;
        mu_loadout.CameraLerpForWeapon = true;
        mu_loadout.CamTargetTime = GameTime.Time;
        currentCatId = catId;
        mu_Loadout.DestroyChildren(mu_loadout.customizationDetailParent);
        mu_loadout.btnCloseCustomization?.SetActive(true);
        for (int k = 0; k < customizationGameObj.Length; k++) HeaderBorder(k, k == catId);

        var category = weaponCustomization[catId];
        var items = category.weaponCustomizationDetail;
        customizationListGameObj = new SceneObject?[items.Length];
        for (int j = 0; j < items.Length; j++)
        {
            var item = items[j];
            item.unlock = Marks.Bought(this, category, catId, j);
            item.selected = Marks.Fitted(this, category, catId, j);
            if (mu_loadout.customizationDetailBtnTemplate is null || mu_loadout.customizationDetailParent == null) continue;
            var obj = Objects.Instantiate(mu_loadout.customizationDetailBtnTemplate, mu_loadout.customizationDetailParent);
            obj.Name = "btnPart" + j;
            customizationListGameObj[j] = obj;
            var face = obj.GetComponent<mu_CustomizationButton>();
            face?.imgBorder?.SetActive(false);
            face?.UpdateData(item.unlock, item.selected, item.buy);
            if (face?.txtName != null) face.txtName.Text = item.name;
            if (face?.imgGun?.GetComponent<Image>() is { } picture && item.btnTexture != null) picture.Sprite = item.btnTexture;
            int index = j;
            obj.GetComponentInChildren<Button>()?.OnClick.AddListener(() => CustomizationListClick(catId, index));
        }
        CustomizationListClick(catId, Math.Clamp(listId, 0, Math.Max(0, items.Length - 1)));
    }

    /// <summary>Shows one item on the model, owned or not, with the buttons its flags call for.</summary>
    public void CustomizationListClick(int catIndex, int listIndex)
    {
        currentCatId = catIndex;
        currentListId = listIndex;
        var category = weaponCustomization[catIndex];
        var items = category.weaponCustomizationDetail;
        for (int k = 0; k < items.Length; k++)
        {
            if (category.customizableType != CustomizableType.Texture) items[k].customizeObject?.SetActive(false);
            ItemBorder(k, false);
        }
        if (items.Length == 0) return;
        var item = items[listIndex];
        if (item.IsOwned) EquipeButtonHandler(!item.selected);
        else
        {
            mu_loadout?.btnEquipCustomization?.SetActive(false);
            mu_loadout?.btnUnEquipCustomization?.SetActive(false);
            mu_loadout?.btnBuyCustomization?.SetActive(true);
        }
        ShowPrice(item);
        ItemBorder(listIndex, true);
        if (category.customizableType == CustomizableType.Texture) Paint(item);
        else item.customizeObject?.SetActive(true);
    }

    /// <summary>True shows the fit button, false the remove button; the buy button is hidden either way.</summary>
    public void EquipeButtonHandler(bool val)
    {
        mu_loadout?.btnEquipCustomization?.SetActive(val);
        mu_loadout?.btnUnEquipCustomization?.SetActive(!val);
        mu_loadout?.btnBuyCustomization?.SetActive(false);
    }

    /// <summary>
    /// Buys the item: its cash price when the cash covers it, else its own price in gold, stored with its purchase
    /// mark in one transaction (<see cref="Purchase"/>); with neither, or when the store refuses it, nothing changes but the
    /// price shows in red why.
    /// </summary>
    public void BuyClick(int catId, int listId)
    {
        var category = weaponCustomization[catId];
        var item = category.weaponCustomizationDetail[listId];
        if (item.IsOwned) return;
        coins ??= Wallets.Cash(nameof(mu_WeaponCustomization));
        diamonds ??= Wallets.Gold(nameof(mu_WeaponCustomization));
        if (coins == null || diamonds == null) return;
        // Cash while it covers the price, else the part's own price in gold: never the cash number paid in gold.
        var price = PartPrice.Quote(item.price, coins.Held);
        var outcome = Purchase.Make(price.Amount, () =>
        {
            item.buy = true;
            StoredSettings.SetInt(CustomizationMarks.BuyKey(weaponCatId, weaponListId, category.customizableType, catId, listId), 1);
        }, () => item.buy = false, price.InGold ? diamonds : coins);
        if (!outcome.Bought)
        {
            ShowPrice(item, outcome);
            return;
        }
        EquipeButtonHandler(true);
        ItemFace(listId)?.UpdateData(item.unlock, item.selected, item.buy);
    }

    /// <summary>
    /// Fits the shown item: the only fitted one of its category, its marks stored in one transaction, then shown on
    /// the model. A store that refuses the marks leaves the item, the model and the buttons as they were.
    /// </summary>
    public void Equiped(int catId, int listId)
    {
        var category = weaponCustomization[catId];
        var items = category.weaponCustomizationDetail;
        bool stored = StoredSettings.TryRunInTransaction(() =>
        {
            for (int k = 0; k < items.Length; k++)
                StoredSettings.SetInt(CustomizationMarks.SelectedKey(weaponCatId, weaponListId, category.customizableType, catId, k), k == listId ? 1 : 0);
        });
        if (!stored) return;
        EquipeButtonHandler(false);
        for (int k = 0; k < items.Length; k++)
        {
            items[k].selected = k == listId;
            if (category.customizableType != CustomizableType.Texture) items[k].customizeObject?.SetActive(k == listId);
            ItemFace(k)?.UpdateData(items[k].unlock, items[k].selected, items[k].buy);
        }
        if (category.customizableType == CustomizableType.Texture)
        {
            textureId_ = listId;
            Paint(items[listId]);
        }
    }

    /// <summary>Removes the shown item once its mark is stored; a removed skin falls back to the category's first when the panel closes.</summary>
    public void UnEquiped(int catId, int listId)
    {
        var category = weaponCustomization[catId];
        var item = category.weaponCustomizationDetail[listId];
        bool stored = StoredSettings.TryRunInTransaction(() =>
            StoredSettings.SetInt(CustomizationMarks.SelectedKey(weaponCatId, weaponListId, category.customizableType, catId, listId), 0));
        if (!stored) return;
        EquipeButtonHandler(true);
        item.selected = false;
        if (category.customizableType == CustomizableType.Texture) textureId_ = 0;
        ItemFace(listId)?.UpdateData(item.unlock, item.selected, item.buy);
    }

    /// <summary>Closes the panel: the camera heads home and the model shows what is stored as fitted.</summary>
    public void CloseCustomization()
    {
        WeaponStore.Instance?.OpenCustomizationPanel(false);
        if (mu_loadout != null) mu_loadout.CameraLerpForWeapon = false;
        RemoveCameraTarget();
        // The stored marks are what is fitted: categories not opened in this visit still hold the template's flags.
        for (int a = 0; a < weaponCustomization.Length; a++)
        {
            var category = weaponCustomization[a];
            var items = category.weaponCustomizationDetail;
            for (int i = 0; i < items.Length; i++) items[i].selected = Marks.Fitted(this, category, a, i);
            if (category.customizableType == CustomizableType.Texture)
            {
                var fitted = Array.Find(items, i => i.selected) ?? (textureId_ < items.Length ? items[textureId_] : null);
                if (fitted != null) Paint(fitted);
            }
            else foreach (var item in items) item.customizeObject?.SetActive(item.selected);
        }
    }

    /// <summary>Starts the camera's move home from wherever it is now.</summary>
    public void RemoveCameraTarget()
    {
        if (mu_loadout?.Cam == null) return;
        StartPos = mu_loadout.Cam.Transform.LocalPosition;
        StartRot = mu_loadout.Cam.Transform.LocalRotation;
        mu_loadout.CameraLerpForWeapon = false;
        TargetPos = Vector3.Zero;
        mu_loadout.CamTargetTime = GameTime.Time;
    }

    private void Paint(WeaponCustomizationDetail item)
    {
        var texture = item.btnTexture?.Texture;
        foreach (var renderer in meshRenderers)
            if (renderer.Material != null) renderer.Material.Texture = texture;
    }

    /// <summary>The item's price on the buy button: its usual colour, or red with why the last press bought nothing.</summary>
    private void ShowPrice(WeaponCustomizationDetail item, PurchaseOutcome? outcome = null)
    {
        // The price in the currency it would be paid in: gold, beside the gold icon, when the cash is short.
        var price = PartPrice.Quote(item.price, (coins ??= Wallets.Cash(nameof(mu_WeaponCustomization)))?.Held ?? GlobalValue.TotalCash);
        PriceLabel.Show(mu_loadout?.txtCustomizationPrice, price.Amount, outcome);
        if (mu_loadout?.imgCustomizationCurrency is { } icon && (price.InGold ? mu_loadout.goldIcon : mu_loadout.coinIcon) is { } sprite)
            icon.Sprite = sprite;
        if (mu_loadout?.txtCustomizationDetail is { } detail) detail.Text = item.name + ": " + item.detail;
    }

    private mu_CustomizationButton? ItemFace(int j) =>
        j < customizationListGameObj.Length ? customizationListGameObj[j]?.GetComponent<mu_CustomizationButton>() : null;

    private void ItemBorder(int j, bool shown) => ItemFace(j)?.imgBorder?.SetActive(shown);

    private void HeaderBorder(int k, bool shown) =>
        customizationGameObj[k]?.GetComponent<mu_CustomizationHeaderButton>()?.imgBorder?.SetActive(shown);

    private static void Rebind(SceneObject? control, Action action)
    {
        var button = control?.GetComponent<Button>();
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
    }

    /// <summary>Reads of this weapon's stored marks.</summary>
    private static class Marks
    {
        public static bool Bought(mu_WeaponCustomization c, Customizations category, int a, int i) =>
            CustomizationMarks.Bought(c.weaponCatId, c.weaponListId, category.customizableType, a, i);

        public static bool Fitted(mu_WeaponCustomization c, Customizations category, int a, int i) =>
            CustomizationMarks.Fitted(c.weaponCatId, c.weaponListId, category.customizableType, a, i);
    }
}
