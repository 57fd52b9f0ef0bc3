using Longshot.Engine.Audio;

namespace Longshot.Game.Content.Procedural.Sounds;

/// <summary>
/// Seamless background music: chords, bass and percussion laid on a beat grid into a wrapping buffer,
/// so every tail folds back over the start and the loop has no click.
/// </summary>
public static class MusicLoops
{
    public const int SampleRate = 22050;

    /// <summary>Calm minor-key pads with a soft arpeggio: 8 bars at 120 beats per minute (16 s).</summary>
    public static AudioClip Menu() => GeneratedCache.GetOrBuild("sound:music-menu", () =>
    {
        const float beat = 0.5f;
        var buffer = new PcmBuffer(SampleRate, 32 * beat, wraps: true);
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        for (int bar = 0; bar < 8; bar++)
        {
            int[] chord = chords[bar % 4];
            float start = bar * 4 * beat;
            foreach (int note in chord)
                buffer.Mix(start, 4 * beat + 0.6f, t => Pad(note, t) * Waves.Envelope(t, 4 * beat + 0.6f, 0.4f, 1.0f) * 0.2f);
            buffer.Mix(start, 4 * beat, t => Waves.Triangle(Waves.Note(chord[0] - 24), t) * Waves.Envelope(t, 4 * beat, 0.05f, 0.3f) * 0.35f);
            for (int step = 0; step < 8; step++)
            {
                int note = chord[step % 3] + (step >= 4 ? 12 : 0);
                buffer.Mix(start + step * beat / 2, 0.6f, t => Waves.Sine(Waves.Note(note + 12), t) * Waves.Decay(t, 0.15f) * 0.12f);
            }
        }
        buffer.LowPass(3000);
        buffer.Normalize(0.7f);
        return new AudioClip("music-menu", buffer.Samples, SampleRate);
    });

    /// <summary>Tense pulse: a driving bass ostinato, a low drone and ticking percussion, 4 bars at 80 beats per minute (12 s).</summary>
    public static AudioClip Mission() => GeneratedCache.GetOrBuild("sound:music-mission", () =>
    {
        const float beat = 0.75f;
        var buffer = new PcmBuffer(SampleRate, 16 * beat, wraps: true);
        var rng = new SeededRandom(424242);
        buffer.Mix(0, 16 * beat, t => (Waves.Saw(Waves.Note(38), t) + Waves.Saw(Waves.Note(38) * 1.004f, t)) * 0.05f);
        int[] bass = [38, 38, 41, 38, 36, 38, 43, 41];
        for (int step = 0; step < 32; step++)
        {
            int note = bass[step % bass.Length];
            buffer.Mix(step * beat / 2, 0.3f, t => Waves.Square(Waves.Note(note), t) * Waves.Decay(t, 0.08f) * 0.18f);
        }
        for (int b = 0; b < 16; b++)
        {
            buffer.Mix(b * beat, 0.4f, t => Waves.Sine(60 - 30 * t, t) * Waves.Decay(t, 0.09f) * (b % 4 == 0 ? 0.9f : 0.5f));
            for (int tick = 0; tick < 4; tick++)
                buffer.Mix(b * beat + tick * beat / 4, 0.03f, t => rng.NextSigned() * Waves.Decay(t, 0.006f) * (tick == 2 ? 0.25f : 0.12f));
        }
        int[] stab = [62, 65, 69];
        foreach (float at in (ReadOnlySpan<float>)[0, 8 * beat])
            foreach (int note in stab)
                buffer.Mix(at, 4 * beat, t => Pad(note, t) * Waves.Envelope(t, 4 * beat, 1.2f, 1.5f) * 0.1f);
        buffer.LowPass(5000);
        buffer.Normalize(0.7f);
        return new AudioClip("music-mission", buffer.Samples, SampleRate);
    });

    /// <summary>Two slightly detuned saws, the usual warm synth pad.</summary>
    private static float Pad(int note, float t)
    {
        float hz = Waves.Note(note);
        return (Waves.Saw(hz, t) + Waves.Saw(hz * 1.006f, t) + 0.5f * Waves.Sine(hz * 0.5f, t)) * 0.4f;
    }
}
