using Longshot.Engine.Core;
using Longshot.Game.State;

namespace Longshot.Game.Frontend;

/// <summary>The event message window; its message is content of its template.</summary>
public sealed class EventMsgManager : Singleton<EventMsgManager>
{
    public void Dispose() => Objects.Destroy(GameObject);
}
