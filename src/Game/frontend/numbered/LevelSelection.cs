using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Services;
using Longshot.Engine.Ui;
using Longshot.Game.Ads;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>
/// The level panel: numbered level buttons, button i (from 0) open while i is at most the unlock count kept in
/// <see cref="Preferences"/>, locked (its "_lock" child shown, no reaction) above it. Pressing a level stores its
/// number and loads the gun selection scene.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public const string LockName = "_lock";
    public const string GunSelectionScene = State.SceneNames.GunSelection;

    /// <summary>How far <see cref="Unlocked_Levels"/> opens the panel.</summary>
    public const int UnlockAllCount = 10;

    public SceneObject? dailLevelSelection;
    public Button[] Levels = Array.Empty<Button>();

    protected override void OnEnable()
    {
        int unlock = Preferences.Instance.UnlockLevel;
        for (int i = unlock + 1; i < Levels.Length; i++) SetLocked(Levels[i], true);
    }

    protected override void Start()
    {
        if (Application.IsDevelopmentBuild) Preferences.Instance.UnlockLevel = Levels.Length;
        ApplyLocks();
    }

    private void ApplyLocks()
    {
        int unlock = Preferences.Instance.UnlockLevel;
        for (int i = 0; i < Levels.Length; i++) SetLocked(Levels[i], i > unlock);
    }

    private static void SetLocked(Button? button, bool locked)
    {
        if (button == null) return;
        button.Transform.Find(LockName)?.GameObject.SetActive(locked);
        button.Interactable = !locked;
    }

    public void PressLevel(int levelNo)
    {
        AdMobManager.Instance.HideAdMobBanner();
        Preferences.Instance.Level = levelNo;
        SceneManager.LoadScene(GunSelectionScene);
        CanvasMenu.instance?.BtnSound();
    }

    public void Unlocked_Levels()
    {
        Preferences.Instance.UnlockLevel = UnlockAllCount;
        ApplyLocks();
    }
}
