namespace Longshot.Engine.Settings;

/// <summary>
/// The type a stored value was written with. The numbers are part of the SQLite store's format.
/// </summary>
internal enum SettingKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
