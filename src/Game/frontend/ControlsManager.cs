using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The controls view opened from the settings: what the keyboard, the mouse and the gamepad do.</summary>
public sealed class ControlsManager : Singleton<ControlsManager>
{
    public void Dispose() => Objects.Destroy(GameObject);
}
