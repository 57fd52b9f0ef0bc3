using Longshot.Engine.Core;

namespace Longshot.Engine.Settings;

/// <summary>
/// A stored number declared once: its key, its default and its bounds. An absent value, one that is not a finite
/// number or one outside the bounds reads the default; with <see cref="ClampStored"/> a positive value outside the
/// bounds is held at the nearer bound instead (zero and below still read the default). A write is kept inside the bounds.
/// </summary>
public sealed record FloatSetting(string Key, float Default, float Min, float Max, bool ClampStored = false)
{
    public float Read(ISettingsStore store)
    {
        if (!store.HasKey(Key)) return Default;
        float value = store.GetFloat(Key);
        if (!float.IsFinite(value)) return Default;
        if (value >= Min && value <= Max) return value;
        return ClampStored && value > 0f ? Math.Clamp(value, Min, Max) : Default;
    }

    public void Write(ISettingsStore store, float value) => store.SetFloat(Key, float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Default);

    /// <summary>The value in the current world's store.</summary>
    public float Current
    {
        get => Read(World.Current.Settings);
        set => Write(World.Current.Settings, value);
    }
}
