using Longshot.Engine.Core;

namespace Longshot.Engine.Settings;

/// <summary>
/// A stored switch declared once: its key and its default, stored as 1 for on and 0 for off. An absent value reads
/// the default; a stored one is on when it is 1 (any value but 0 with <see cref="AnyNonZeroIsOn"/>).
/// </summary>
public sealed record FlagSetting(string Key, bool Default = false, bool AnyNonZeroIsOn = false)
{
    public bool Read(ISettingsStore store)
    {
        if (!store.HasKey(Key)) return Default;
        int value = store.GetInt(Key);
        return AnyNonZeroIsOn ? value != 0 : value == 1;
    }

    public void Write(ISettingsStore store, bool on) => store.SetInt(Key, on ? 1 : 0);

    /// <summary>The value in the current world's store.</summary>
    public bool Current
    {
        get => Read(World.Current.Settings);
        set => Write(World.Current.Settings, value);
    }
}
