using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.Campaign;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The panel over the menu windows: live cash and gold, and the back, settings and more-games buttons. Its back
/// button is the menu's only back logic, chosen by the current screen identifier.
/// </summary>
public sealed class TopPanelController : Singleton<TopPanelController>
{
    public Label? txtCoins;
    public Label? txtDiamonds;
    public ObjectTemplate? winMoreMenu;
    public ObjectTemplate? winSettings;
    public ObjectTemplate? winExit;
    public ScreenManager? screenManager;
    public CoinManager? CoinMngr;
    public DiamondManager? DiamondMngr;

    /// <summary>The free-gold button and its hint: videos left today, or the time to the next once none is.</summary>
    public Button? btnFreeGold;
    public Label? txtFreeGoldHint;

    private double nextAllowanceCheck = double.NegativeInfinity;
    private int shownCoins = int.MinValue, shownDiamonds = int.MinValue;

    protected override void OnCreated()
    {
        screenManager = Objects.FindFirst<ScreenManager>();
        CoinMngr = Objects.FindFirst<CoinManager>();
        DiamondMngr = Objects.FindFirst<DiamondManager>();
    }

    protected override void Start()
    {
        if (CoinMngr != null)
        {
            CoinChanged(CoinMngr.Coin);
            CoinMngr.CoinChanged += CoinChanged;
        }
        if (DiamondMngr != null)
        {
            DiamondChanged(DiamondMngr.Diamond);
            DiamondMngr.DiamondChanged += DiamondChanged;
        }
    }

    /// <summary>Both totals again from the managers; the text is only rebuilt when a total differs from what is shown.</summary>
    protected override void Update()
    {
        if (CoinMngr != null) CoinChanged(CoinMngr.Coin);
        if (DiamondMngr != null) DiamondChanged(DiamondMngr.Diamond);
        // The allowance is read from the store, so once a second is enough for a clock in minutes.
        if (World.Clock.UnscaledTimeExact >= nextAllowanceCheck) ShowFreeGold();
    }

    /// <summary>The free-gold button greyed with the wait when the day's videos are used up, else with how many are left.</summary>
    public void ShowFreeGold()
    {
        nextAllowanceCheck = World.Clock.UnscaledTimeExact + 1.0;
        bool left = FreeGoldVideos.Left > 0;
        if (btnFreeGold != null && btnFreeGold.Interactable != left) btnFreeGold.Interactable = left;
        string hint = FreeGoldVideos.Hint();
        if (txtFreeGoldHint != null && txtFreeGoldHint.Text != hint) txtFreeGoldHint.Text = hint;
    }

    protected override void OnDestroy()
    {
        if (CoinMngr != null) CoinMngr.CoinChanged -= CoinChanged;
        if (DiamondMngr != null) DiamondMngr.DiamondChanged -= DiamondChanged;
    }

    public void CoinChanged(int coin)
    {
        if (txtCoins == null || (coin == shownCoins && txtCoins.Text.Length > 0)) return;
        shownCoins = coin;
        txtCoins.Text = coin.ToString(CultureInfo.InvariantCulture);
    }

    public void DiamondChanged(int diamond)
    {
        // Gold may have come from a free-gold video: the allowance is read again on the next frame.
        nextAllowanceCheck = double.NegativeInfinity;
        if (txtDiamonds == null || (diamond == shownDiamonds && txtDiamonds.Text.Length > 0)) return;
        shownDiamonds = diamond;
        txtDiamonds.Text = diamond.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Gold the free-gold button's video pays once watched to the end.</summary>
    public const int FreeGoldAmount = FreeGoldVideos.Amount;

    /// <summary>
    /// Offers a rewarded video that pays <see cref="FreeGoldAmount"/> gold once watched, while the day's videos
    /// last; with none ready the ad manager says so.
    /// </summary>
    public void OnFreeGoldClick()
    {
        var ads = Objects.FindFirst<AdMobManager>();
        if (ads == null || FreeGoldVideos.Left <= 0) return;
        AdMobManager.isDiamond = true;
        ads.RewardAmount(FreeGoldAmount);
        ads.ShowRewardedVideo();
    }

    public void OnMoreMenuClick() => Open(winMoreMenu);

    public void OnSettingsClick() => Open(winSettings);

    /// <summary>Where back leads from the current screen; the new window is always created before the old one goes.</summary>
    public void OnBackButtonClick()
    {
        var screen = screenManager != null ? screenManager.screens : Screens.Splash;
        switch (screen)
        {
            case Screens.Menu:
            case Screens.Adventure:
                Open(winExit);
                break;
            case Screens.WeaponCategory:
                UIManager.Instance.InitAdventure();
                Objects.FindFirst<ILoadoutScreen>()?.Dispose();
                break;
            case Screens.WeaponSelection:
                var loadout = Objects.FindFirst<ILoadoutScreen>();
                loadout?.CanvasHandler(true);
                loadout?.SetScreen((int)Screens.WeaponCategory);
                break;
            case Screens.MapSelection:
                UIManager.Instance.InitAdventure();
                Objects.FindFirst<MapManager>()?.Dispose();
                break;
            case Screens.CharacterSelection:
                UIManager.Instance.InitAdventure();
                Objects.FindFirst<Arsenal.CharacterSelection>()?.Dispose();
                break;
        }
    }

    public void Dispose() => Objects.Destroy(GameObject);

    private static void Open(ObjectTemplate? template)
    {
        if (template is not null) Objects.Instantiate(template);
    }
}
