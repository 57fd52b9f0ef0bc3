using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>The click listeners of a button.</summary>
public sealed class ClickEvent : ListenerList<Action>
{
    public ClickEvent(Component? owner = null) : base(owner, "OnClick") { }

    public void Invoke() => InvokeEach(static (listener, _) => listener(), 0);
}
