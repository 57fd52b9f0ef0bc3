using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Mission;

/// <summary>
/// The parts of the in-mission screen that follow the kit every frame: rounds in the clip and in reserve, the
/// breath gauge while scoped, the crosshair while not, and the zoom slider only while the scope is up. Texts are
/// rewritten only when their numbers change, so steady play allocates nothing.
/// </summary>
public sealed class MissionHud : Behaviour
{
    public Aiming? aiming;
    public Label? txtAmmo;
    public Label? txtWeapon;
    public Image? breathFill;
    public SceneObject? breathGauge;
    public SceneObject? crosshair;
    public SceneObject? zoomControl;
    public Label? txtReloading;

    private int shownLoaded = -1, shownReserve = -1;
    private Weapon? shownWeapon;

    protected override void Update()
    {
        if (aiming == null) return;
        bool scoped = ScopeHandler.toggleZoom;
        crosshair?.SetActive(!scoped);
        zoomControl?.SetActive(scoped);
        breathGauge?.SetActive(scoped);
        if (breathFill != null) breathFill.FillAmount = aiming.SteadyLeft / Aiming.SteadySeconds;
        var weapon = aiming.CurrentWeapon;
        txtReloading?.GameObject.SetActive(aiming.IsReloading);
        if (weapon == null) return;
        if (weapon != shownWeapon && txtWeapon != null) txtWeapon.Text = weapon.DisplayName;
        shownWeapon = weapon;
        if (weapon.LoadedRounds == shownLoaded && weapon.ReserveRounds == shownReserve) return;
        shownLoaded = weapon.LoadedRounds;
        shownReserve = weapon.ReserveRounds;
        if (txtAmmo != null) txtAmmo.Text = $"{shownLoaded} / {shownReserve}";
    }
}
