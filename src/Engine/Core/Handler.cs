namespace Longshot.Engine.Core;

/// <summary>The lifecycle handlers the engine calls on behaviours.</summary>
internal enum Handler
{
    Awake,
    OnEnable,
    Start,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
