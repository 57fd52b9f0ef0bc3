using System.Numerics;

namespace Longshot.Engine.Audio;

/// <summary>
/// How loud and where a source is heard: full volume inside its minimum distance, then inverse-distance
/// roll-off down to silence at its maximum distance; panning from the listener's right axis. The spatial blend
/// mixes the flat (2D) and positional (3D) results.
/// </summary>
public static class AudioMixer
{
    /// <summary>Distance gain 0..1.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(minDistance, 1e-3f);
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        float inverse = minDistance / distance;
        // Fade the inverse curve to reach exactly 0 at the maximum distance.
        float edge = minDistance / maxDistance;
        return Math.Clamp((inverse - edge) / (1f - edge), 0f, 1f);
    }

    /// <summary>Pan -1 (left) .. 1 (right) of a source seen from the listener.</summary>
    public static float Pan(Vector3 listenerPosition, Vector3 listenerRight, Vector3 sourcePosition)
    {
        var to = sourcePosition - listenerPosition;
        float len = to.Length();
        if (len < 1e-4f) return 0f;
        return Math.Clamp(Vector3.Dot(to / len, Vector3.Normalize(listenerRight)), -1f, 1f);
    }

    /// <summary>Final gain and pan of a source for a listener.</summary>
    public static (float Gain, float Pan) Mix(float volume, float spatialBlend, float minDistance, float maxDistance,
        Vector3 sourcePosition, Vector3 listenerPosition, Vector3 listenerRight)
    {
        spatialBlend = Math.Clamp(spatialBlend, 0f, 1f);
        float distanceGain = Attenuation(Vector3.Distance(sourcePosition, listenerPosition), minDistance, maxDistance);
        float gain = volume * ((1f - spatialBlend) + spatialBlend * distanceGain);
        float pan = spatialBlend * Pan(listenerPosition, listenerRight, sourcePosition);
        return (Math.Clamp(gain, 0f, 1f), pan);
    }
}
