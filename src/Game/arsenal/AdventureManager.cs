using System.Globalization;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Audio;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game.Arsenal;

/// <summary>
/// The adventure screen, the menu's hub: on to the map selection, today's challenge, the career record, the weapon
/// store, or rate the game. Created
/// each time the screen opens (which makes <see cref="Screens.Adventure"/> current and restarts the menu music)
/// and destroyed when the player leaves it; the next screen is always created first.
/// </summary>
public sealed class AdventureManager : Singleton<AdventureManager>
{
    public WeaponsAsset? weaponsAsset;
    public SceneObject? weaponPos;
    public Label? txtWeaponNameInWeaponScreen;
    public Label? DamageSlider, FireRateSlider, ReloadTimeSlider, RangeSlider, AccuracySlider, WeightSlider, ClipSideSlider;
    public ScreenManager? screenManager;

    /// <summary>The career record window.</summary>
    public ObjectTemplate? winCareer;
    public SoundManager? soundManager;

    protected override void OnCreated()
    {
        screenManager = Objects.FindFirst<ScreenManager>();
        if (screenManager != null) screenManager.screens = Screens.Adventure;
        soundManager = Objects.FindFirst<SoundManager>();
        soundManager?.StartMusic(soundManager.defaultSounds.bgMenuMusic, true);
    }

    public void OnNextClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        UIManager.Instance.InitMaps();
        Dispose();
    }

    public void OnWeaponStoreClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        UIManager.Instance.InitWeaponStore();
        Dispose();
    }

    /// <summary>Goes to the character selection.</summary>
    public void OnCharacterClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        UIManager.Instance.InitCharacters();
        Dispose();
    }

    /// <summary>Starts today's challenge: the mission made from the date, loaded like a campaign mission.</summary>
    public void OnDailyClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        Progress.DailyChallenge.Playing = Content.DailyContent.Session(Progress.DailyChallenge.PlanFor(Progress.DailyChallenge.Today));
        Objects.FindFirst<TopPanelController>()?.Dispose();
        UIManager.Instance.InitLoading();
        Dispose();
    }

    public void OnCareerClick()
    {
        soundManager?.PlayDefaultSound(soundManager.defaultSounds.buttonClickSound);
        if (winCareer is not null) Objects.Instantiate(winCareer);
    }

    public void OnRateUs() => GameLinks.Open(GameLinks.StorePage);

    /// <summary>The seven stat labels (damage, fire rate, reload, range, accuracy, weight, magazine) of weapon <paramref name="l_id"/> of category <paramref name="c_id"/>, each only if present.</summary>
    public void GetSpecifications(int c_id, int l_id)
    {
        if (weaponsAsset is null) return;
        var weapon = weaponsAsset.weaponsData[c_id].weaponsList[l_id];
        Write(DamageSlider, weapon.Damage);
        Write(FireRateSlider, weapon.FireRate);
        Write(ReloadTimeSlider, weapon.ReloadTime);
        Write(RangeSlider, weapon.Range);
        Write(AccuracySlider, weapon.Accuracy);
        Write(WeightSlider, weapon.Weight);
        Write(ClipSideSlider, weapon.clipSize);
    }

    public void Dispose() => Objects.Destroy(GameObject);

    /// <summary>General decimal text: at most seven significant digits, no trailing zeros.</summary>
    private static void Write(Label? label, float value)
    {
        if (label != null) label.Text = value.ToString("G7", CultureInfo.InvariantCulture);
    }
}
