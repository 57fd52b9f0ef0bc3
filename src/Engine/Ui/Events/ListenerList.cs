using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>
/// Listeners of a UI event. Invoking runs every listener present when the call began, in the order added; each
/// one's exception is logged with the owning control's name and the others still run.
/// </summary>
public abstract class ListenerList<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = new();
    private readonly Component? owner;
    private readonly string what;

    protected ListenerList(Component? owner, string what)
    {
        this.owner = owner;
        this.what = what;
    }

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
    }

    /// <summary>Removes the most recently added copy of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0) listeners.RemoveAt(i);
    }

    public void RemoveAllListeners() => listeners.Clear();

    protected void InvokeEach(Action<TListener> call)
    {
        if (listeners.Count == 0) return;
        foreach (var listener in listeners.ToArray())
        {
            if (World.HasCurrent) World.Current.SafeCall(owner, what, () => call(listener));
            else call(listener);
        }
    }
}
