using Longshot.Engine.Audio;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Sounds;

namespace Longshot.Game.Tests.Content;

public class GeneratedSoundTests
{
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "gunshot", 0.5f, 2f },
        { "reload", 0.8f, 2.5f },
        { "click", 0.02f, 0.2f },
        { "hit", 0.1f, 0.6f },
        { "headshot", 0.2f, 1.2f },
        { "explosion", 1.5f, 4f },
        { "music-menu", 8f, 16f },
        { "music-mission", 8f, 16f },
    };

    private static AudioClip Clip(string name) => name switch
    {
        "gunshot" => SoundEffects.Gunshot(),
        "reload" => SoundEffects.Reload(),
        "click" => SoundEffects.Click(),
        "hit" => SoundEffects.Hit(),
        "headshot" => SoundEffects.HeadShot(),
        "explosion" => SoundEffects.Explosion(),
        "music-menu" => MusicLoops.Menu(),
        "music-mission" => MusicLoops.Mission(),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Sounds_HaveTheirLength_AndAreAudibleWithoutClipping(string name, float min, float max)
    {
        var clip = Clip(name);
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, min, max);
        Assert.True(clip.SampleRate is 22050 or 44100);
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Fact]
    public void OneShots_StartLoudAndEndNearSilence()
    {
        foreach (var clip in new[] { SoundEffects.Gunshot(), SoundEffects.Explosion(), SoundEffects.Hit(), SoundEffects.HeadShot() })
        {
            float head = clip.Samples.Take(clip.SampleRate / 10).Max(MathF.Abs);
            float tail = clip.Samples.TakeLast(clip.SampleRate / 50).Max(MathF.Abs);
            Assert.True(head > 0.3f && tail < 0.05f, $"{clip.Name}: head {head}, tail {tail}");
        }
    }

    [Fact]
    public void MusicLoops_JoinWithoutAJump()
    {
        foreach (var clip in new[] { MusicLoops.Menu(), MusicLoops.Mission() })
        {
            var s = clip.Samples;
            float join = MathF.Abs(s[^1] - s[0]);
            float typicalStep = 0;
            for (int i = 1; i < s.Length; i++) typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
            Assert.True(join <= typicalStep, $"{clip.Name}: join {join} vs largest step {typicalStep}");
        }
    }

    [Fact]
    public void Sounds_AreDeterministic()
    {
        var shot = SoundEffects.Gunshot(2);
        GeneratedCache.Clear();
        Assert.Equal(shot.Samples, SoundEffects.Gunshot(2).Samples);
        Assert.NotEqual(shot.Samples, SoundEffects.Gunshot(3).Samples);
    }
}
