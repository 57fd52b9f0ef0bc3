using Longshot.Engine.Audio;

namespace Longshot.Game.Content.Procedural.Sounds;

/// <summary>Weapon and interface sounds synthesised from noise, filters and decaying tones.</summary>
public static class SoundEffects
{
    public const int SampleRate = 22050;

    /// <summary>A rifle report: a sharp crack, a low body thump and a fading filtered tail.</summary>
    public static AudioClip Gunshot(int seed = 1) => Cached("gunshot", seed, 1.2f, (buffer, rng) =>
    {
        buffer.Mix(0, 0.04f, t => rng.NextSigned() * Waves.Decay(t, 0.008f));
        buffer.Mix(0, 0.3f, t => Waves.Sine(110 - 200 * t, t) * Waves.Decay(t, 0.06f) * 0.9f);
        var tail = new PcmBuffer(SampleRate, 1.2f);
        tail.Mix(0.005f, 1.1f, t => rng.NextSigned() * Waves.Decay(t, 0.18f) * 0.7f);
        tail.LowPass(900);
        tail.LowPass(1400);
        for (int i = 0; i < buffer.Samples.Length; i++) buffer.Samples[i] += tail.Samples[i] * 2.5f;
    });

    /// <summary>A bolt-action cycle: bolt up and back, round seated, bolt forward and down.</summary>
    public static AudioClip Reload(int seed = 1) => Cached("reload", seed, 1.4f, (buffer, rng) =>
    {
        foreach (var (at, pitch, level) in (ReadOnlySpan<(float, float, float)>)[(0.05f, 1800f, 0.6f), (0.3f, 1200f, 0.9f), (0.75f, 2400f, 0.5f), (1.05f, 1100f, 1f), (1.2f, 1900f, 0.6f)])
            Clack(buffer, rng, at, pitch, level);
    });

    /// <summary>A short dry tick for buttons and an empty chamber.</summary>
    public static AudioClip Click(int seed = 1) => Cached("click", seed, 0.06f, (buffer, rng) => Clack(buffer, rng, 0, 3000, 1));

    /// <summary>A dull impact on a body.</summary>
    public static AudioClip Hit(int seed = 1) => Cached("hit", seed, 0.3f, (buffer, rng) =>
    {
        buffer.Mix(0, 0.3f, t => Waves.Sine(90 - 80 * t, t) * Waves.Decay(t, 0.05f));
        buffer.Mix(0, 0.05f, t => rng.NextSigned() * Waves.Decay(t, 0.01f) * 0.5f);
    });

    /// <summary>The impact plus a bright ringing chime that marks a head shot.</summary>
    public static AudioClip HeadShot(int seed = 1) => Cached("headshot", seed, 0.8f, (buffer, rng) =>
    {
        buffer.Mix(0, 0.25f, t => Waves.Sine(100 - 80 * t, t) * Waves.Decay(t, 0.04f));
        buffer.Mix(0.02f, 0.75f, t => (Waves.Sine(1320, t) + 0.5f * Waves.Sine(1980, t) + 0.25f * Waves.Sine(2640, t)) * Waves.Decay(t, 0.18f) * 0.5f);
    });

    /// <summary>A blast: a loud low crack followed by a long rumbling tail.</summary>
    public static AudioClip Explosion(int seed = 1) => Cached("explosion", seed, 2.5f, (buffer, rng) =>
    {
        var body = new PcmBuffer(SampleRate, 2.5f);
        body.Mix(0, 2.4f, t => rng.NextSigned() * Waves.Decay(t, 0.45f));
        body.LowPass(400);
        body.LowPass(600);
        for (int i = 0; i < buffer.Samples.Length; i++) buffer.Samples[i] = body.Samples[i] * 4f;
        buffer.Mix(0, 1.5f, t => Waves.Sine(55 - 20 * t, t) * Waves.Decay(t, 0.35f) * 0.8f);
        buffer.Mix(0, 0.05f, t => rng.NextSigned() * Waves.Decay(t, 0.012f));
    });

    private static void Clack(PcmBuffer buffer, SeededRandom rng, float at, float pitch, float level)
    {
        buffer.Mix(at, 0.05f, t => (rng.NextSigned() * 0.6f + Waves.Sine(pitch, t)) * Waves.Decay(t, 0.008f) * level);
        buffer.Mix(at, 0.05f, t => Waves.Sine(pitch * 2.7f, t) * Waves.Decay(t, 0.012f) * level * 0.3f);
    }

    private static AudioClip Cached(string name, int seed, float seconds, Action<PcmBuffer, SeededRandom> synthesise) =>
        GeneratedCache.GetOrBuild($"sound:{name}:{seed}", () =>
        {
            var buffer = new PcmBuffer(SampleRate, seconds);
            synthesise(buffer, new SeededRandom((ulong)(seed * 65537) ^ (ulong)(uint)StableHash.Of(name)));
            buffer.Normalize();
            return new AudioClip(name, buffer.Samples, SampleRate);
        });
}
