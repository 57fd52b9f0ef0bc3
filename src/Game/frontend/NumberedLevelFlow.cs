using Longshot.Engine.Core;
using Longshot.Engine.Scenes;

namespace Longshot.Game.Frontend;

/// <summary>The way from the campaign menus into the numbered-level flow, whose first scene is "MainMenu".</summary>
public static class NumberedLevelFlow
{
    public const string SceneName = "MainMenu";

    /// <summary>The flow's scene is part of this build; its buttons stay hidden until it is.</summary>
    public static bool Available => World.Current.Scenes.Contains(SceneName);

    public static void Open()
    {
        ButtonSound.Play();
        SceneManager.LoadScene(SceneName);
    }
}
