/*
 * Checks the audio model by its numbers and states, without listening to any output: AudioMixer's
 * distance and pan arithmetic, and how long an AudioSource counts as playing. The host must exist
 * before scene objects are created, and it advances 0.1 s per step, so step counts read as tenths
 * of a second.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;

namespace Longshot.Engine.Tests.Audio;

public class AudioModelTests : IDisposable
{
    private readonly EngineHost host = new(fixedStep: 0.1f, throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Builds a silent clip at 100 samples a second, so 0.5 s is 50 samples.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("c", new float[(int)(seconds * 100)], 100);

    /// <summary>
    /// At distance 2 the expected gain lies just under 1/2; three decimals are enough to tell 0.499
    /// from 0.500.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 0.4989f)]
    [InlineData(500f, 0f)]
    [InlineData(900f, 0f)]
    public void AttenuationIsFullInsideMinDistanceAndSilentAtMax(float distance, float expected) =>
        Assert.Equal(expected, AudioMixer.Attenuation(distance, 1f, 500f), 3);

    [Fact]
    public void SpatialBlendMixesFlatAndPositional()
    {
        var right = Vector3.UnitX;
        var (flatGain, flatPan) = AudioMixer.Mix(0.8f, 0f, 1f, 100f, new Vector3(50, 0, 0), Vector3.Zero, right);
        Assert.Equal(0.8f, flatGain, 4);
        Assert.Equal(0f, flatPan);
        // The sound lies straight along the listener's right vector, so full blend pans it hard
        // right, while blend 0 above ignored position altogether.
        var (gain3d, pan3d) = AudioMixer.Mix(0.8f, 1f, 1f, 100f, new Vector3(50, 0, 0), Vector3.Zero, right);
        Assert.True(gain3d < 0.8f);
        Assert.Equal(1f, pan3d, 4);
    }

    [Fact]
    public void SourcePlaysForClipLengthInRealTimeAndLoops()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.Clip = Clip(1f);
        source.Play();
        Time.GameTime.TimeScale = 0f; // audio keeps going when game time stops
        // 0.9 s is still inside the 1 s clip; the two steps after it reach 1.1 s, past the end.
        host.Step(9);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
        source.Loop = true;
        source.Play();
        // 2.5 s is two and a half clip lengths, so only looping can keep it playing.
        host.Step(25);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void OneShotsOverlapAndPointSoundCleansUpAfterItsLength()
    {
        var source = new SceneObject("s").AddComponent<AudioSource>();
        source.PlayOneShot(Clip(0.5f));
        source.PlayOneShot(Clip(0.5f));
        Assert.Equal(2, source.PlayingOneShots.Count());
        host.Step(6);
        Assert.False(source.IsBusy);

        AudioSource.PlayClipAtPoint(Clip(0.5f), new Vector3(1, 2, 3));
        Assert.NotNull(SceneObject.Find("One shot audio"));
        host.Step(6);
        Assert.Null(SceneObject.Find("One shot audio"));
    }
}
