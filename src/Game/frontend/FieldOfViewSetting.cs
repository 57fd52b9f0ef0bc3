using Longshot.Engine.Settings;

namespace Longshot.Game.Frontend;

/// <summary>The unscoped view's field of view in degrees, stored under "FieldOfView" (55-90 in steps of 5, default 65); the scope's zoom is the weapon's own.</summary>
public static class FieldOfViewSetting
{
    public const string Key = "FieldOfView";
    public const int Min = 55, Max = 90, Default = 65, Step = 5;

    public static int Current
    {
        get => StoredSettings.HasKey(Key) && StoredSettings.GetInt(Key) is >= Min and <= Max and var v ? v : Default;
        set => StoredSettings.SetInt(Key, Math.Clamp(value, Min, Max));
    }
}
