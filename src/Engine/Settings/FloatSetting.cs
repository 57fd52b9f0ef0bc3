using Longshot.Engine.Core;

namespace Longshot.Engine.Settings;

/// <summary>
/// A stored number declared once: its key, its default and its bounds. An absent value, one that is not a finite
/// number or one outside the bounds reads the default; a write is kept inside the bounds.
/// </summary>
public sealed record FloatSetting(string Key, float Default, float Min, float Max)
{
    public float Read(ISettingsStore store)
    {
        if (!store.HasKey(Key)) return Default;
        float value = store.GetFloat(Key);
        return float.IsFinite(value) && value >= Min && value <= Max ? value : Default;
    }

    public void Write(ISettingsStore store, float value) => store.SetFloat(Key, float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Default);

    /// <summary>The value in the current world's store.</summary>
    public float Current
    {
        get => Read(World.Current.Settings);
        set => Write(World.Current.Settings, value);
    }
}
