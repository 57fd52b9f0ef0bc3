namespace Longshot.Engine.Settings;

/// <summary>One stored value: only the field that matches <see cref="Kind"/> is meaningful.</summary>
internal readonly record struct StoredSetting(SettingKind Kind, int IntValue, float FloatValue, string TextValue)
{
    public static StoredSetting OfInt(int value) => new(SettingKind.Int, value, 0f, "");

    public static StoredSetting OfFloat(float value) => new(SettingKind.Float, 0, value, "");

    public static StoredSetting OfString(string value) => new(SettingKind.String, 0, 0f, value);
}
