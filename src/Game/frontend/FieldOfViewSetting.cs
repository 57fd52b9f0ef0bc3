using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The unscoped view's field of view in degrees (<see cref="SettingsTable.FieldOfView"/>: 55-90 in steps of 5, default 65); the scope's zoom is the weapon's own.</summary>
public static class FieldOfViewSetting
{
    public const string Key = SettingsKeys.FieldOfView;
    public const int Min = SettingsTable.FieldOfViewMin, Max = SettingsTable.FieldOfViewMax, Default = SettingsTable.FieldOfViewDefault, Step = SettingsTable.FieldOfViewStep;

    public static int Current
    {
        get => SettingsTable.FieldOfView.Current;
        set => SettingsTable.FieldOfView.Current = value;
    }
}
