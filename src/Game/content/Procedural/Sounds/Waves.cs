namespace Longshot.Game.Content.Procedural.Sounds;

/// <summary>Basic oscillators and envelopes; time in seconds, frequency in hertz.</summary>
public static class Waves
{
    public static float Sine(float hz, float t) => MathF.Sin(MathF.Tau * hz * t);

    public static float Saw(float hz, float t)
    {
        float phase = hz * t;
        return 2f * (phase - MathF.Floor(phase)) - 1f;
    }

    public static float Square(float hz, float t) => Sine(hz, t) >= 0 ? 1f : -1f;

    public static float Triangle(float hz, float t) => 2f * MathF.Abs(Saw(hz, t)) - 1f;

    /// <summary>Exponential fall from 1 with the given time constant.</summary>
    public static float Decay(float t, float tau) => MathF.Exp(-t / tau);

    /// <summary>Linear attack, then hold, then linear release, over <paramref name="length"/> seconds.</summary>
    public static float Envelope(float t, float length, float attack, float release)
    {
        if (t < 0 || t > length) return 0;
        if (t < attack) return t / attack;
        if (t > length - release) return MathF.Max(0, (length - t) / release);
        return 1;
    }

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}
