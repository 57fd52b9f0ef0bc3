using System.Collections;
using Longshot.Engine.Core;
using Longshot.Engine.Routines;
using Longshot.Engine.Scenes;

namespace Longshot.Game.State.Boot;

/// <summary>A short splash: one second of game time, then the "MainMenu" scene.</summary>
public sealed class SplashScreen : Behaviour
{
    protected override void Start() => StartRoutine(LateLoad());

    private IEnumerator LateLoad()
    {
        yield return new WaitForSeconds(1f);
        SceneManager.LoadScene(SceneNames.NumberedMenu);
    }
}
