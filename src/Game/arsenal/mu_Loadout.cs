using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The weapon store window's view: its two main windows (categories, weapon list), the customization window, the
/// buttons, labels and button templates, the weapon stand and the preview camera. It switches between the two
/// windows, reports the current one to the screen registry and closes the whole window. It holds no game state.
/// The preview camera draws only while the weapon list (with its stand) is shown.
/// </summary>
public sealed class mu_Loadout : Singleton<mu_Loadout>, ILoadoutScreen
{
    public SceneObject? winWeaponsCategory;
    public SceneObject? winWeaponList;
    public SceneObject? BGCanvas;
    public ObjectTemplate? btnTemplate;
    public ObjectTemplate? btnTemplateWeaponList;
    public SceneObject? btnEquipe;
    public SceneObject? btnEquiped;
    public SceneObject? btnBuy;
    public SceneObject? btnBuyWithGold;
    public Transform? weaponCatParent;
    public Transform? weaponListParent;
    public Label? txtWeaponPriceCash;
    public Label? txtWeaponPrice;
    public Button? btnCustomization;
    public ObjectTemplate? customizationHeaderBtnTemplate;
    public Transform? customizationHeaderParent;
    public ObjectTemplate? customizationDetailBtnTemplate;
    public Transform? customizationDetailParent;
    public SceneObject? winCustomization;
    public SceneObject? btnCloseCustomization;
    public SceneObject? btnEquipCustomization;
    public SceneObject? btnUnEquipCustomization;
    public SceneObject? btnBuyCustomization;

    /// <summary>The shown item's price on the customization buy button.</summary>
    public Label? txtCustomizationPrice;

    /// <summary>The pedestal under the turntable; its column is stretched so each weapon rests on its top.</summary>
    public Transform? pedestal;

    /// <summary>The currency icon beside that price: the coin, or the gold when the cash is short.</summary>
    public Image? imgCustomizationCurrency;
    public Sprite? coinIcon;
    public Sprite? goldIcon;

    /// <summary>What the shown customization item changes.</summary>
    public Label? txtCustomizationDetail;
    public SceneObject? weaponsSpecifications;

    /// <summary>The weapon list's own buttons (the list, buy and equip), hidden while the customization window covers them.</summary>
    public SceneObject? weaponControls;
    public Label? txtWeaponNameInWeaponScreen;
    public Label? DamageSlider, FireRateSlider, ReloadTimeSlider, RangeSlider, AccuracySlider, WeightSlider, ClipSideSlider;

    /// <summary>Bars beside the seven numbers, in the same order; each fills to the number's share of the catalogue's best.</summary>
    public Image?[] statBars = Array.Empty<Image?>();

    /// <summary>Speed factor of the preview camera's moves.</summary>
    public float speed = 0.5f;

    public bool CameraLerpForWeapon;
    public Camera? Cam;
    public float CamTargetTime;
    public SceneObject? weaponLocation;
    public ScreenManager? screenManager;
    public SoundManager? soundManager;

    protected override void Start()
    {
        screenManager = Objects.FindFirst<ScreenManager>();
        soundManager = Objects.FindFirst<SoundManager>();
        CanvasHandler(true);
        SetScreen(Screens.WeaponCategory);
    }

    /// <summary>True shows the category window and hides the weapon list; false the reverse.</summary>
    public void CanvasHandler(bool val)
    {
        // Leaving the list with the customization open closes it first, so the fitted look comes back.
        if (val && winCustomization is { ActiveSelf: true }) mu_WeaponCustomization.Instance?.CloseCustomization();
        winWeaponsCategory?.SetActive(val);
        winWeaponList?.SetActive(!val);
        if (Cam != null) Cam.Enabled = !val;
    }

    public void SetScreen(Screens screen_)
    {
        screenManager ??= Objects.FindFirst<ScreenManager>();
        if (screenManager != null) screenManager.screens = screen_;
    }

    public void SetScreen(int screen) => SetScreen((Screens)screen);

    /// <summary>Destroys every category button and then every weapon button.</summary>
    public void WeaponWindowClose()
    {
        DestroyChildren(weaponCatParent);
        DestroyChildren(weaponListParent);
    }

    /// <summary>Closes the whole weapon store window, store and view together.</summary>
    public void Dispose() => Objects.Destroy(GameObject);

    internal static void DestroyChildren(Transform? parent)
    {
        if (parent == null) return;
        foreach (var child in parent.Children.ToArray()) Objects.Destroy(child.GameObject);
    }
}
