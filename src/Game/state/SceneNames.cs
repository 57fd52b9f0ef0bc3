namespace Longshot.Game.State;

/// <summary>The names the scenes are registered and loaded under, each spelled once (scripts and builders name them from here).</summary>
public static class SceneNames
{
    public const string Boot = "Boot";
    public const string Splash = "SplashScene";
    public const string Menu = "Menu";
    public const string Loading = "Loading";
    public const string GamePlay = "GamePlay";
    public const string NumberedMenu = "MainMenu";
    public const string GunSelection = "Gun_Selection";
    public const string NumberedLevel = "Level";
}
