using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;

namespace Longshot.Game.Frontend;

/// <summary>The start screen: time runs normally again, and play loads the "Loading" scene.</summary>
public sealed class StartAnimControll : Behaviour
{
    public const string LoadingScene = State.SceneNames.Loading;

    protected override void Start() => GameTime.TimeScale = 1f;

    public void playBtn() => SceneManager.LoadScene(LoadingScene);
}
