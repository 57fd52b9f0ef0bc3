using Longshot.Engine.Core;

namespace Longshot.Engine.Scenes;

/// <summary>Loading scenes by name. Every load takes effect at the end of the current frame.</summary>
public static class SceneManager
{
    /// <summary>Asks for the scene to replace the active one at the end of this frame; the caller's later statements still run.</summary>
    public static void LoadScene(string name) => World.Current.RequestSceneLoad(name);

    public static SceneLoadOperation LoadSceneAsync(string name) => World.Current.RequestSceneLoadAsync(name);

    public static Scene GetActiveScene() => World.Current.ActiveScene;

    public static string ActiveSceneName => World.Current.ActiveScene.Name;
}
