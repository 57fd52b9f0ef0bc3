using Longshot.Engine.Core;
using Longshot.Engine.Scenes;

namespace Longshot.Game.Frontend;

/// <summary>
/// The way from the campaign menus into the numbered-level flow, whose first scene is "MainMenu", and what the
/// flow hands from one of its scenes to the next in memory: which scene the loader brings in, and the gun the
/// player went on with from the gun selection.
/// </summary>
public static class NumberedLevelFlow
{
    public const string SceneName = State.SceneNames.NumberedMenu;

    /// <summary>The scene that plays a numbered level.</summary>
    public const string LevelScene = State.SceneNames.NumberedLevel;

    /// <summary>The campaign's mission scene, which the loader brings in unless this flow asks for its level.</summary>
    public const string CampaignScene = State.SceneNames.GamePlay;

    /// <summary>The flow's scene is part of this build; its buttons stay hidden until it is.</summary>
    public static bool Available => World.Current.Scenes.Contains(SceneName);

    public static void Open()
    {
        ButtonSound.Play();
        SceneManager.LoadScene(SceneName);
    }

    private sealed class Hand
    {
        public string LoaderTarget = CampaignScene;
        public int Gun;
        public bool OpenOnLevels;
    }

    private static Hand Current => World.Current.Service(static _ => new Hand());

    /// <summary>The scene the "Loading" scene brings in: the numbered level once the gun selection has led there.</summary>
    public static string LoaderTarget => Current.LoaderTarget;

    /// <summary>The gun shown when the player left the gun selection for a level (not stored; 0 until then).</summary>
    public static int CarriedGun => Current.Gun;

    /// <summary>The gun selection's next: the loader brings in the level, and the shown gun goes with the player.</summary>
    public static void CarryGun(int gunIndex)
    {
        Current.Gun = gunIndex;
        Current.LoaderTarget = LevelScene;
    }

    /// <summary>Back to this flow's menu, opened on the level panel (with the mode chosen before) rather than its main panel.</summary>
    public static void ToLevels()
    {
        Current.OpenOnLevels = true;
        SceneManager.LoadScene(SceneName);
    }

    /// <summary>True once after <see cref="ToLevels"/>: the menu then opens on its level panel.</summary>
    public static bool TakeOpenOnLevels()
    {
        bool wanted = Current.OpenOnLevels;
        Current.OpenOnLevels = false;
        return wanted;
    }

    /// <summary>
    /// The level after the one just won, with the same mode (stored) and the same gun (carried): through the loader
    /// when it is open, else back to the level panel. False when it went to the level panel.
    /// </summary>
    public static bool PlayNext(int lastLevel)
    {
        var preferences = State.Preferences.Instance;
        int next = preferences.Level + 1;
        // Level n is played from button n - 1, open once the unlock count reaches it.
        if (next > lastLevel || preferences.UnlockLevel < next - 1)
        {
            ToLevels();
            return false;
        }
        preferences.Level = next;
        Enter();
        SceneManager.LoadScene(LoadingScene);
        return true;
    }

    /// <summary>The loader that brings in a level.</summary>
    public const string LoadingScene = "Loading";

    /// <summary>A numbered level is being played: its replay through the loader brings it back, however it was reached.</summary>
    public static void Enter() => Current.LoaderTarget = LevelScene;

    /// <summary>The campaign's own way in: the loader brings in its mission scene again.</summary>
    public static void Leave() => Current.LoaderTarget = CampaignScene;
}
