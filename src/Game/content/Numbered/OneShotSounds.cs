using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Numbered;

/// <summary>Object templates of one-shot sounds: the copy plays its clip and removes itself 2 s later.</summary>
public static class OneShotSounds
{
    public static ObjectTemplate Of(string name, AudioClip clip) => new(name, () => Build(name, clip));

    public static SceneObject Build(string name, AudioClip clip)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<AudioSource>(a => a.Clip = clip);
        obj.AddComponent<PlayOnEnable>();
        obj.AddComponent<DestroySOund>();
        return obj;
    }
}
