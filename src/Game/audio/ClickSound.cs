using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Audio;

/// <summary>A panel's click: the sound's object made where the panel is, unless sound is switched off.</summary>
public static class ClickSound
{
    public static void Play(ObjectTemplate? sound, Vector3 at)
    {
        if (sound == null || GlobalValue.SoundHandler == 0) return;
        Objects.Instantiate(sound, at, Quaternion.Identity);
    }
}
