namespace Longshot.Engine.Scenes;

/// <summary>
/// A scene loading in the background. Progress climbs over a few frames and stops at exactly 0.9 while
/// activation is held; once <see cref="AllowSceneActivation"/> is true the scene switch happens at the end of
/// that frame, progress becomes 1 and <see cref="IsDone"/> true.
/// </summary>
public sealed class SceneLoadOperation
{
    public const float HeldProgress = 0.9f;

    internal SceneLoadOperation(string sceneName, int loadFrames)
    {
        SceneName = sceneName;
        LoadFrames = Math.Max(1, loadFrames);
    }

    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    internal int LoadFrames { get; }
    internal int FramesLoaded { get; set; }
}
