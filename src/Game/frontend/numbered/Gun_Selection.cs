using System.Globalization;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Arsenal;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The gun selection screen: one gun on show at a time from a fixed row, browsed left and right with wrap-around,
/// its bullets, reload time, damage and price against "Total_Cash"; a locked gun is bought with that cash, and
/// next leads on to the loader only while the shown gun is open.
/// </summary>
public sealed class Gun_Selection : Behaviour
{
    public const string UnlockedText = "Un Locked";
    public const string LoadingScene = State.SceneNames.Loading;
    public const string MenuScene = State.SceneNames.NumberedMenu;

    /// <summary>The screen created last.</summary>
    public static Gun_Selection? ins;

    public SceneObject[] guns = Array.Empty<SceneObject>();
    public Label? bullet;
    public Label? reloadTime;
    public Label? damage;
    public Label? price;
    public Label? total_cash;
    public Button? nextBtn;
    public SceneObject? noCashDialogue;
    public AudioSource? audioSource;
    public AudioClip? buttonSound;
    public int gun_index;

    /// <summary>Raised whenever a different gun is put on show, with its index.</summary>
    public event Action<int>? GunShown;

    protected override void Awake() => ins = this;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        gun_index = 0;
        Show();
        ShowCash();
        AdMobManager.Instance.HideAdMobBanner();
    }

    // The total changes only by a purchase on this screen: it is shown when the screen opens and after each purchase,
    // never read from the store every frame.
    private void ShowCash()
    {
        if (total_cash != null) total_cash.Text = NumberedCash.Total.ToString(CultureInfo.InvariantCulture);
    }

    private bool ShownUnlocked => NumberedCash.IsGunUnlocked(gun_index);

    private Guns_Specification? Spec => gun_index >= 0 && gun_index < guns.Length ? guns[gun_index].GetComponent<Guns_Specification>() : null;

    public void Set_Gun_Spec()
    {
        var spec = Spec;
        if (spec == null) return;
        if (bullet != null) bullet.Text = spec.bullets.ToString(CultureInfo.InvariantCulture);
        if (reloadTime != null) reloadTime.Text = spec.reloadTime.ToString(CultureInfo.InvariantCulture) + " Sec";
        if (damage != null)
            damage.Text = spec.damage.ToString(CultureInfo.InvariantCulture) +
                          (spec.pellets > 1 ? " × " + spec.pellets.ToString(CultureInfo.InvariantCulture) : "");
        bool open = ShownUnlocked;
        if (nextBtn != null) nextBtn.Interactable = open;
        if (price != null) price.Text = open ? UnlockedText : spec.price.ToString(CultureInfo.InvariantCulture);
    }

    public void Hide_All_Guns()
    {
        foreach (var gun in guns) gun.SetActive(false);
    }

    /// <summary>
    /// Buys the shown gun with the numbered levels' cash: the price and the unlock mark are stored in one
    /// transaction (<see cref="Purchase"/>). Cash short of the price opens the no-cash dialogue; a store that refuses
    /// the purchase keeps the gun locked and says so on the price.
    /// </summary>
    public void UnLock_Gun()
    {
        var spec = Spec;
        if (spec == null || ShownUnlocked) return;
        int index = gun_index;
        var outcome = Purchase.Make(spec.price, () => NumberedCash.UnlockGun(index), () => { }, NumberedCash.Wallet);
        ShowCash();
        if (outcome.Status == PurchaseStatus.Short)
        {
            noCashDialogue?.SetActive(true);
            return;
        }
        if (!outcome.Bought)
        {
            if (price != null) price.Text = PriceText.Format(spec.price, outcome);
            return;
        }
        if (price != null) price.Text = UnlockedText;
        Set_Gun_Spec();
    }

    public void noCashHide() => noCashDialogue?.SetActive(false);

    /// <summary>Does nothing: the screen offers no rewarded video.</summary>
    public void Show_Rewarded_Video() { }

    public void Button_Click(string button)
    {
        switch (button)
        {
            case "left":
                gun_index = gun_index == 0 ? guns.Length - 1 : gun_index - 1;
                Show();
                break;
            case "right":
                gun_index = gun_index >= guns.Length - 1 ? 0 : gun_index + 1;
                Show();
                break;
            case "next":
                audioSource?.PlayOneShot(buttonSound);
                if (Objects.FindFirst<AdMobManager>() != null) AdMobManager.Instance.ShowInterstitial();
                NumberedLevelFlow.CarryGun(gun_index);
                SceneManager.LoadScene(LoadingScene);
                break;
            case "back":
                audioSource?.PlayOneShot(buttonSound);
                SceneManager.LoadScene(MenuScene);
                break;
        }
    }

    private void Show()
    {
        Hide_All_Guns();
        if (gun_index >= 0 && gun_index < guns.Length) guns[gun_index].SetActive(true);
        Set_Gun_Spec();
        GunShown?.Invoke(gun_index);
    }
}
