using Longshot.Engine.Core;
using Longshot.Game.Ads;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// Creates the front-end windows from their templates, each as a new object at the scene root. Nothing checks for
/// an open window: the windows are scene singletons, so a second copy of an open one removes itself. On its first
/// frame it opens the top panel and the adventure screen beneath it, after hiding any banner or rectangle ad left
/// from the screen before (they would cover the hub's buttons).
/// </summary>
public sealed class UIManager : Singleton<UIManager>
{
    public ObjectTemplate? winTopPanel;
    public ObjectTemplate? menuObj;
    public ObjectTemplate? winAdventure;
    public ObjectTemplate? WeaponStoreObj;
    public ObjectTemplate? winMapSelection;
    public ObjectTemplate? winLoading;

    /// <summary>The character selection screen.</summary>
    public ObjectTemplate? winCharacterSelection;

    /// <summary>The first-launch panel of the comfort options, opened over the hub once after the privacy panel.</summary>
    public ObjectTemplate? winComfortOffer;

    protected override void Start()
    {
        Objects.FindFirst<AdMobManager>()?.HideAdMobBanner();
        InitTopPanel();
        InitAdventure();
        if (AccessibilitySettings.OfferDue) Open(winComfortOffer);
    }

    public void InitTopPanel() => Open(winTopPanel);

    public void InitAdventure() => Open(winAdventure);

    public void InitMenu() => Open(menuObj);

    public void InitWeaponStore() => Open(WeaponStoreObj);

    public void InitMaps() => Open(winMapSelection);

    public void InitLoading() => Open(winLoading);

    public void InitCharacters() => Open(winCharacterSelection);

    private static void Open(ObjectTemplate? template)
    {
        if (template is not null) Objects.Instantiate(template);
    }
}
