using Longshot.Engine.Core;

namespace Longshot.Engine.Settings;

/// <summary>
/// A stored whole number declared once: its key, its default and its bounds. An absent value reads the default; a
/// stored one outside the bounds reads the default, or the nearest bound when <see cref="ClampStored"/> is set; a
/// write is kept inside the bounds.
/// </summary>
public sealed record IntSetting(string Key, int Default, int Min = int.MinValue, int Max = int.MaxValue, bool ClampStored = false)
{
    public int Read(ISettingsStore store)
    {
        if (!store.HasKey(Key)) return Default;
        int value = store.GetInt(Key);
        if (value >= Min && value <= Max) return value;
        return ClampStored ? Math.Clamp(value, Min, Max) : Default;
    }

    public void Write(ISettingsStore store, int value) => store.SetInt(Key, Math.Clamp(value, Min, Max));

    /// <summary>The value in the current world's store.</summary>
    public int Current
    {
        get => Read(World.Current.Settings);
        set => Write(World.Current.Settings, value);
    }
}
