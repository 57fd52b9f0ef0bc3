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

    /// <summary>
    /// Calls <paramref name="call"/> with each listener and <paramref name="argument"/>. The listeners are copied
    /// into a pooled array first (a listener may add or remove others), and a static call with its argument passed
    /// along makes no closure, so a slider dragged every frame allocates nothing.
    /// </summary>
    protected void InvokeEach<TArgument>(Action<TListener, TArgument> call, TArgument argument)
    {
        int count = listeners.Count;
        if (count == 0) return;
        var snapshot = System.Buffers.ArrayPool<TListener>.Shared.Rent(count);
        try
        {
            listeners.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
            {
                if (!World.HasCurrent)
                {
                    call(snapshot[i], argument);
                    continue;
                }
                try { call(snapshot[i], argument); }
                catch (Exception ex) { World.Current.Log.Exception(ex, owner == null ? what : World.Describe(owner, what)); }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<TListener>.Shared.Return(snapshot);
        }
    }
}
