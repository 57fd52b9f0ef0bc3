using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>Listeners told the new value of a control when it changes.</summary>
public sealed class ValueChangedEvent<T> : ListenerList<Action<T>>
{
    public ValueChangedEvent(Component? owner = null) : base(owner, "OnValueChanged") { }

    public void Invoke(T value) => InvokeEach(static (listener, v) => listener(v), value);
}
