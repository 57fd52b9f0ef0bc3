using Longshot.Engine.Core;
using Longshot.Engine.Scenes;
using Longshot.Engine.Time;
using Longshot.Engine.Tweening;
using Longshot.Engine.Ui;

namespace Longshot.Game.State.Boot;

/// <summary>
/// The mission loader: loads <see cref="sceneToLoad"/> in the background and follows its progress with the fill of
/// <see cref="fillImag"/> in one-second steps; once the load holds at 0.9 it fills to the end over ten seconds
/// and only then lets the new scene replace the loader.
/// </summary>
public sealed class Loading : Behaviour
{
    public string sceneToLoad = SceneNames.GamePlay;
    public Image? fillImag;

    public SceneLoadOperation? async;

    protected override void Start()
    {
        GameTime.TimeScale = 1f;
        async = SceneManager.LoadSceneAsync(sceneToLoad);
        async.AllowSceneActivation = false;
        _Loading();
    }

    public void _Loading()
    {
        if (async == null || fillImag == null) return;
        if (async.Progress < 0.9f)
            Tween.FillAmount(fillImag, async.Progress, 1f, () => Invoke(nameof(_Loading), 0.5f));
        else
            Tween.FillAmount(fillImag, 1f, 10f, () => async.AllowSceneActivation = true);
    }
}
