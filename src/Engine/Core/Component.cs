namespace Longshot.Engine.Core;

/// <summary>Something attached to a scene object. Plain components hold data; <see cref="Behaviour"/> adds the lifecycle.</summary>
public abstract class Component : EngineObject
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Transform Transform => GameObject.Transform;

    /// <summary>The world of this component's object: per-frame code reaches its world here rather than through <see cref="World.Current"/>.</summary>
    public World World => GameObject.World;

    /// <summary>The object's world, or the current one while the component is not attached yet.</summary>
    internal World WorldOrCurrent => owner?.World ?? World.Current;

    public override string Name
    {
        get => owner?.Name ?? "";
        set { if (owner != null) owner.Name = value; }
    }

    public string Tag => GameObject.Tag;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void Attach(SceneObject obj) => owner = obj;

    /// <summary>Called once when the component is attached, before any lifecycle call; for engine components.</summary>
    protected internal virtual void OnAttached() { }

    /// <summary>Called when the component is removed by destruction; for engine components.</summary>
    protected internal virtual void OnDetached() { }
}
