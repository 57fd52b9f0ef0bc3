/*
 * Copies a clip's samples into a temporary unmanaged buffer, has Raylib make a sound from it, and
 * frees the buffer whether or not that succeeds.
 */
using System.Runtime.InteropServices;
using Longshot.Engine.Audio;
using Raylib_cs;

namespace Longshot.Desktop.Audio;

/// <summary>Turns an engine clip's float samples into a Raylib sound (16-bit mono PCM).</summary>
public static unsafe class ClipLoader
{
    public static Sound Load(AudioClip clip)
    {
        int count = clip.Samples.Length;
        short* pcm = (short*)NativeMemory.Alloc((nuint)Math.Max(count, 1), sizeof(short));
        try
        {
            // Clamping keeps the cast within range: 1.7 becomes 32767, and -1 becomes -32767
            // rather than -32768.
            for (int i = 0; i < count; i++) pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            var wave = new Wave { SampleCount = (uint)count, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }
}
