namespace Longshot.Game.Content.Procedural.Sounds;

/// <summary>
/// A mono float sample buffer that sounds are mixed into. When <see cref="Wraps"/> is set, writes past the end
/// continue at the start, so a music loop's tails fold back and the loop point is seamless.
/// </summary>
public sealed class PcmBuffer(int sampleRate, float seconds, bool wraps = false)
{
    public int SampleRate { get; } = sampleRate;
    public float[] Samples { get; } = new float[(int)MathF.Round(sampleRate * seconds)];
    public bool Wraps { get; } = wraps;

    public void Add(int index, float value)
    {
        if (Wraps) index = ((index % Samples.Length) + Samples.Length) % Samples.Length;
        else if ((uint)index >= (uint)Samples.Length) return;
        Samples[index] += value;
    }

    /// <summary>Mixes <paramref name="seconds"/> of a generator starting at <paramref name="start"/> seconds; the generator gets time since its start.</summary>
    public void Mix(float start, float seconds, Func<float, float> generator)
    {
        int first = (int)(start * SampleRate), count = (int)(seconds * SampleRate);
        for (int i = 0; i < count; i++) Add(first + i, generator(i / (float)SampleRate));
    }

    /// <summary>One-pole low-pass over the whole buffer; <paramref name="cutoff"/> in hertz.</summary>
    public void LowPass(float cutoff)
    {
        float k = 1f - MathF.Exp(-MathF.Tau * cutoff / SampleRate);
        float y = Wraps ? Samples[^1] : 0;
        for (int i = 0; i < Samples.Length; i++) Samples[i] = y += (Samples[i] - y) * k;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public void Normalize(float peak = 0.9f)
    {
        float max = 0;
        foreach (float s in Samples) max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0) return;
        float k = peak / max;
        for (int i = 0; i < Samples.Length; i++) Samples[i] *= k;
    }
}
