namespace Longshot.Engine.Audio;

/// <summary>A request the audio backend carries out: play, play once, or stop, on a source.</summary>
public readonly record struct AudioEvent(AudioEventKind Kind, AudioSource Source, AudioClip? Clip, float VolumeScale);
