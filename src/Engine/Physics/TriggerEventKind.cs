namespace Longshot.Engine.Physics;

/// <summary>Which call a trigger event makes: enter, stay or exit.</summary>
internal enum TriggerEventKind
{
    Enter,
    Stay,
    Exit,
}
