using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Game.Audio;
using Longshot.Game.Content.Procedural.Sounds;

namespace Longshot.Game.Content.Scenes;

/// <summary>The sound manager of the hub (it lives as long as the hub), with every default clip and the background tracks taken from the generated sounds.</summary>
public static class GameSounds
{
    public static void AddTo(SceneObject hub)
    {
        hub.AddComponent<AudioSource>(a => a.Kind = SoundKind.Interface);
        hub.AddComponent<SoundManager>(s =>
        {
            s.dontDestroy = hub.Transform.Parent == null; // inside the menu root, the root decides
            s.defaultSounds = CreateDefaults();
            s.backgroundMusic = new List<AudioClip> { MusicLoops.Menu(), MusicLoops.Mission() };
            s.additionalGameSounds = new List<AdditionalGameSounds>
            {
                new() { soundName = "Gunshot", sound = SoundEffects.Gunshot() },
                new() { soundName = "Reload", sound = SoundEffects.Reload() },
                new() { soundName = "Explosion", sound = SoundEffects.Explosion() },
            };
        });
    }

    public static DefaultSounds CreateDefaults() => new()
    {
        buttonClickSound = SoundEffects.Click(),
        panelActiveSound = SoundEffects.Click(2),
        checkpointSound = SoundEffects.Hit(),
        speedTrapSound = SoundEffects.Hit(2),
        bgMenuMusic = MusicLoops.Menu(),
        bgCharacterSelectionMusic = MusicLoops.Menu(),
        bgLevelSelectionMusic = MusicLoops.Menu(),
        bgLoading = MusicLoops.Menu(),
        bgGamePlayMusic = MusicLoops.Mission(),
        levelUpMusic = SoundEffects.HeadShot(),
        levelFailMusic = SoundEffects.Explosion(2),
    };
}
