using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;

namespace Longshot.Game.Mission;

/// <summary>
/// The ways out of an in-mission popup (pause, success, failure), the same for each: hide the banner, load the
/// next scene, then close the popup, which lets time run again and removes its object.
/// </summary>
public static class PopupExits
{
    public const string HomeScene = State.SceneNames.Menu;

    /// <summary>Back to the menu.</summary>
    public static void Home(Behaviour popup) => LoadThenClose(popup, HomeScene);

    /// <summary>The mission scene again from its briefing.</summary>
    public static void Restart(Behaviour popup) => LoadThenClose(popup, SceneManager.ActiveSceneName);

    /// <summary>Loads <paramref name="scene"/> and closes the popup.</summary>
    public static void LoadThenClose(Behaviour popup, string scene)
    {
        PopupAds.HideBanner();
        SceneManager.LoadScene(scene);
        Close(popup);
    }

    /// <summary>Time runs at normal speed again, the banner goes and the popup's object is destroyed.</summary>
    public static void Close(Behaviour popup)
    {
        GameTime.TimeScale = 1f;
        PopupAds.HideBanner();
        Objects.Destroy(popup.GameObject);
    }
}
