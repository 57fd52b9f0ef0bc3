using Longshot.Engine.Core;
using Longshot.Engine.Time;
using Longshot.Game.Audio;
using Longshot.Game.Frontend;
using Longshot.Game.State;

namespace Longshot.Game;

/// <summary>
/// The main menu window: adventure, weapon store, events, other games and the numbered-level flow. When it first
/// becomes active it sets the time scale to 1, restarts the menu music and makes <see cref="Screens.Menu"/> current.
/// </summary>
public sealed class MainMenu : Singleton<MainMenu>
{
    public ObjectTemplate? winEvents;
    public ScreenManager? screenManager;
    public SoundManager? soundManager;

    protected override void Start()
    {
        GameTime.TimeScale = 1f;
        soundManager = Objects.FindFirst<SoundManager>();
        soundManager?.StartMusic(soundManager.defaultSounds.bgMenuMusic, true);
        screenManager = Objects.FindFirst<ScreenManager>();
        if (screenManager != null) screenManager.screens = Screens.Menu;
    }

    public void OnAdventureClick()
    {
        ButtonSound.Play();
        UIManager.Instance.InitAdventure();
        Dispose();
    }

    public void OnEventClick()
    {
        ButtonSound.Play();
        if (winEvents is not null) Objects.Instantiate(winEvents);
    }

    public void OnWeaponStoreClick()
    {
        ButtonSound.Play();
        UIManager.Instance.InitWeaponStore();
        Dispose();
    }

    public void OnCharacterClick()
    {
        ButtonSound.Play();
        UIManager.Instance.InitCharacters();
        Dispose();
    }

    /// <summary>Leaves the campaign menus for the numbered-level flow.</summary>
    public void OnNumberedLevelsClick() => NumberedLevelFlow.Open();

    public void OtherGameAd(string gameUrl) => GameLinks.Open(gameUrl);

    public void TimeScaleHandler(float val) => GameTime.TimeScale = val;

    public void Dispose() => Objects.Destroy(GameObject);
}
