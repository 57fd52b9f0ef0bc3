/*
 * Tests the two sound players: SoundManager, which handles music, named sounds and positioned
 * clips, and Sound_Manager, which plays one clip at a time. Boot stores the volume switches,
 * registers a scene holding a SoundManager and loads it, so it must run before a test uses the
 * sounds field. Time moves only when the host is stepped, which lets the tests outlast a clip or
 * measure how far the music has played. Results are read from the audio sources' state.
 */
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Game.Audio;
using Longshot.Game.State;

namespace Longshot.Game.Tests.Audio;

public class SoundManagerTests : IDisposable
{
    private static readonly AudioClip Click = Clip("click", 0.1f);
    private static readonly AudioClip Song = Clip("song", 5f);

    private readonly EngineHost host = new(throwOnLoggedException: true);
    private SoundManager sounds = null!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a silent clip at 1000 samples per second, so 0.1 seconds is 100 samples. Only the
    /// length matters to these tests.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>
    /// The switches are written before the scene loads, so the manager finds them in place when it
    /// starts. Instance is read after the load because the manager comes into being with the scene.
    /// </summary>
    private void Boot(bool withMusic = true, int music = 1, int sound = 1, params AdditionalGameSounds[] named)
    {
        host.World.Settings.SetInt("MusicHandler", music);
        host.World.Settings.SetInt("SoundHandler", sound);
        host.World.Scenes.Register("Menu", () =>
        {
            var obj = new SceneObject("Sounds");
            obj.AddComponent<AudioSource>();
            obj.AddComponent<SoundManager>(s =>
            {
                if (withMusic) s.backgroundMusic.Add(Song);
                s.additionalGameSounds.AddRange(named);
            });
        });
        host.Boot("Menu");
        host.Step();
        sounds = SoundManager.Instance;
    }

    /// <summary>
    /// Counts music objects by name, which shows whether a restart left the earlier one behind.
    /// </summary>
    private static int MusicObjects() => Objects.FindAll<AudioSource>().Count(s => s.Name == SoundManager.MusicObjectName);

    [Fact]
    public void StartMusicWithNoBackgroundTracksChangesNothing()
    {
        Boot(withMusic: false);
        // A valid clip is passed, yet nothing may start: the empty background list alone is enough
        // to stop it.
        sounds.StartMusic(Song, true);
        host.Step();
        Assert.Null(sounds.bgm);
        Assert.Equal(0, MusicObjects());
    }

    [Fact]
    public void StartMusicAgainRestartsTheClipInANewMusicObject()
    {
        Boot();
        sounds.StartMusic(Song, true);
        var first = sounds.bgm;
        host.StepSeconds(1f);
        Assert.True(sounds.bgmAudio!.Time > 0.5f);

        sounds.StartMusic(Song, true);
        host.Step();
        Assert.NotSame(first, sounds.bgm);
        // A destroyed scene object converts to false, so this checks that the first music object
        // is gone and not merely silent.
        Assert.False(first);
        Assert.Equal(1, MusicObjects());
        Assert.True(sounds.bgmAudio!.IsPlaying);
        Assert.True(sounds.bgmAudio.Loop);
        Assert.Equal(0f, sounds.bgmAudio.SpatialBlend);
        Assert.True(sounds.bgmAudio.Time < 0.1f, "restarted from the beginning");
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1f)]
    public void DefaultSoundPlaysAtTheStoredSoundVolume(int soundSwitch, float volume)
    {
        Boot(sound: soundSwitch);
        // Starts from fully spatial sound, so the zero checked below proves that PlayDefaultSound
        // resets the blend itself.
        sounds.audioSource!.SpatialBlend = 1f;
        sounds.PlayDefaultSound(Click);
        Assert.Equal(volume, sounds.audioSource.Volume);
        Assert.Equal(0f, sounds.audioSource.SpatialBlend);
        // Holds for a switch of 0 as well: the clip still plays, but at volume zero.
        Assert.Contains(Click, sounds.audioSource.PlayingOneShots);
    }

    /// <summary>
    /// Names match by exact case, so "Shot" stays silent when "shot" is asked for, and both "shot"
    /// entries play in list order.
    /// </summary>
    [Fact]
    public void PlaySoundPlaysEveryEntryOfTheNameAndUnknownNamesOnlySetTheBlend()
    {
        var a = Clip("a", 1f);
        var b = Clip("b", 1f);
        var other = Clip("other", 1f);
        Boot(named: new[]
        {
            new AdditionalGameSounds { soundName = "shot", sound = a },
            new AdditionalGameSounds { soundName = "Shot", sound = other },
            new AdditionalGameSounds { soundName = "shot", sound = b },
        });
        sounds.PlaySound("shot", sound2D: true);
        Assert.Equal(new[] { a, b }, sounds.audioSource!.PlayingOneShots.ToArray());
        Assert.Equal(0f, sounds.audioSource.SpatialBlend);

        // Outlasts the one-second clips, so the list checked next can only hold something the
        // unknown name started.
        host.StepSeconds(1.1f);
        sounds.PlaySound("missing", sound2D: false);
        Assert.Empty(sounds.audioSource.PlayingOneShots);
        Assert.Equal(1f, sounds.audioSource.SpatialBlend);
    }

    [Fact]
    public void MusicSwitchSilencesAndRestoresTheCurrentMusicWithoutRestart()
    {
        Boot();
        sounds.StartMusic(Song, true);
        host.StepSeconds(1f);
        GlobalValue.MusicHandler = 0;
        // Applies the stored switch to the music already playing. It changes the volume and does
        // not stop the source, so the playing time keeps running and passes 0.5.
        sounds.SetVolumeForMusic();
        Assert.Equal(0f, sounds.bgmAudio!.Volume);
        Assert.True(sounds.bgmAudio.IsPlaying);
        GlobalValue.MusicHandler = 1;
        sounds.SetVolumeForMusic();
        Assert.Equal(1f, sounds.bgmAudio.Volume);
        Assert.True(sounds.bgmAudio.Time > 0.5f, "kept playing");
    }

    [Fact]
    public void PlayClipCreatesAOneShotObjectRemovedAfterTheClip()
    {
        Boot();
        sounds.PlayClip(Click, new System.Numerics.Vector3(1, 2, 3), 0.5f, 4f);
        var shot = SceneObject.Find("One shot audio")!.GetComponent<AudioSource>()!;
        Assert.Equal((1f, 0.5f, 4f, true), (shot.SpatialBlend, shot.Volume, shot.MinDistance, shot.IsPlaying));
        // 0.2 seconds is longer than the 0.1-second clip, so the temporary object must have
        // removed itself by then.
        host.StepSeconds(0.2f);
        Assert.Null(SceneObject.Find("One shot audio"));
    }

    /// <summary>
    /// A clip requested while another plays is dropped, not mixed in. Once the one-second clip has
    /// ended, the same request is accepted.
    /// </summary>
    [Fact]
    public void SoundManagerDropsAClipWhileItsSourceIsBusy()
    {
        host.World.Scenes.Register("Level", () =>
        {
            var obj = new SceneObject("Level Sounds");
            obj.AddComponent<AudioSource>();
            obj.AddComponent<Sound_Manager>();
        });
        host.Boot("Level");
        host.Step();
        var player = Sound_Manager.instance!;
        var source = player.GetComponent<AudioSource>()!;
        var boom = Clip("boom", 1f);
        player.Play_Sound(boom);
        player.Play_Sound(Click);
        Assert.Equal(new[] { boom }, source.PlayingOneShots.ToArray());
        host.StepSeconds(1.1f);
        player.Play_Sound(Click);
        Assert.Equal(new[] { Click }, source.PlayingOneShots.ToArray());
    }
}
