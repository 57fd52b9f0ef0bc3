namespace Longshot.Engine.Settings;

/// <summary>
/// The type a stored value was written with. File-backed stores keep these numbers on disk: never renumber them.
/// </summary>
public enum SettingKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
