namespace Longshot.Engine.Settings;

/// <summary>Words for a stored value's kind, and the problem text for a read that found another kind.</summary>
public static class SettingKindNames
{
    public static string Describe(SettingKind kind) => kind switch
    {
        SettingKind.Int => "an integer",
        SettingKind.Float => "a float",
        SettingKind.String => "a text",
        _ => $"a value of unknown kind {(int)kind}",
    };

    /// <summary>"holds an integer where a text was expected (read as the default)".</summary>
    public static string Mismatch(SettingKind found, SettingKind expected) =>
        $"holds {Describe(found)} where {Describe(expected)} was expected (read as the default)";
}
