/*
 * Checks the synthesized effects and music by measuring their samples: length, peak, fade-out,
 * loop join and brightness. Clip turns a name into a generated clip for the tests that work from
 * names, and the others call the generators directly. Only the last test needs GeneratedCache
 * cleared, since it compares two separate builds.
 */
using Longshot.Engine.Audio;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Sounds;

namespace Longshot.Game.Tests.Content;

public class GeneratedSoundTests
{
    /// <summary>Each clip's exact length in seconds at 22,050 samples a second; no two clips share one.</summary>
    public static TheoryData<string, float> Lengths => new()
    {
        { "gunshot", 1.2f },
        { "reload", 1.4f },
        { "click", 0.06f },
        { "hit", 0.3f },
        { "headshot", 0.8f },
        { "explosion", 2.5f },
        { "music-menu", 16f },
        { "music-mission", 12f },
    };

    /// <summary>
    /// The names must equal each clip's own Name, which the length test compares.
    /// </summary>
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
    public void SoundsHaveTheirLengthAndAreAudibleWithoutClipping(string name, float seconds)
    {
        var clip = Clip(name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(22050, clip.SampleRate);
        // 1.2 seconds give 26,460 samples. Rounding matters because a float product just below a
        // whole number would otherwise be cut to one sample less.
        Assert.Equal((int)MathF.Round(seconds * 22050), clip.Samples.Length);
        float peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.5f, 1f);
        Assert.DoesNotContain(clip.Samples, float.IsNaN);
    }

    [Fact]
    public void OneShotsStartLoudAndEndNearSilence()
    {
        foreach (var clip in new[] { SoundEffects.Gunshot(), SoundEffects.Explosion(), SoundEffects.Hit(), SoundEffects.HeadShot() })
        {
            // At 22,050 samples a second the head is the first 2,205 samples, a tenth of a second,
            // and the tail the last 441, or 20 milliseconds.
            float head = clip.Samples.Take(clip.SampleRate / 10).Max(MathF.Abs);
            float tail = clip.Samples.TakeLast(clip.SampleRate / 50).Max(MathF.Abs);
            Assert.True(head > 0.3f && tail < 0.05f, $"{clip.Name}: head {head}, tail {tail}");
        }
    }

    [Fact]
    public void MusicLoopsJoinWithoutAJump()
    {
        foreach (var clip in new[] { MusicLoops.Menu(), MusicLoops.Mission() })
        {
            float[] s = clip.Samples;
            float join = MathF.Abs(s[^1] - s[0]);
            float[] steps = new float[s.Length - 1];
            for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
            // Sorting turns an index into a percentile. Twelve seconds give 264,599 steps, so the
            // limit is the one at index 261,953.
            Array.Sort(steps);
            // The step from the last sample back to the first is no larger than 99 in 100 steps inside the loop.
            float p99 = steps[(int)(steps.Length * 0.99)];
            Assert.True(join <= p99, $"{clip.Name}: join {join} vs 99th-percentile step {p99}");
        }
    }

    [Fact]
    public void EachSoundHasItsOwnBrightness()
    {
        // Zero crossings a second, from the dull body hit to the dry click.
        static double Crossings(AudioClip c)
        {
            // Counts sign changes, with zero taken as positive, so silence adds none. A pure 100
            // Hz tone crosses about 200 times a second; dividing by the length makes short and
            // long clips comparable.
            int n = 0;
            for (int i = 1; i < c.Samples.Length; i++)
                if ((c.Samples[i] >= 0) != (c.Samples[i - 1] >= 0)) n++;
            return n / c.Length;
        }
        var darkToBright = new[] { "hit", "explosion", "reload", "gunshot", "headshot", "click" }.Select(Clip).ToArray();
        double[] rates = darkToBright.Select(Crossings).ToArray();
        // Each clip must exceed the one before by more than a tenth: after 1,000 crossings a
        // second the next needs over 1,100.
        for (int i = 1; i < rates.Length; i++)
            Assert.True(rates[i] > rates[i - 1] * 1.1, $"{darkToBright[i].Name} ({rates[i]:F0}/s) should be brighter than {darkToBright[i - 1].Name} ({rates[i - 1]:F0}/s)");
    }

    [Fact]
    public void SoundsAreDeterministic()
    {
        var shot = SoundEffects.Gunshot(2);
        // Forces the second Gunshot(2) to be synthesized anew rather than taken from the cache.
        GeneratedCache.Clear();
        Assert.Equal(shot.Samples, SoundEffects.Gunshot(2).Samples);
        Assert.NotEqual(shot.Samples, SoundEffects.Gunshot(3).Samples);
    }
}
