using Longshot.Engine.Scenes;

namespace Longshot.Engine.Core;

public sealed partial class World
{
    private readonly List<SceneLoadOperation> asyncLoads = new();
    private string? pendingLoad;

    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public int AsyncLoadFrames { get; set; } = 3;

    /// <summary>Raised after a scene switch, once the new scene's creation handlers have run.</summary>
    public event Action<Scene>? SceneLoaded;

    internal void RequestSceneLoad(string name)
    {
        Scenes.Get(name); // fail now, in the caller's handler, for an unknown name
        pendingLoad = name;
    }

    internal SceneLoadOperation RequestSceneLoadAsync(string name)
    {
        Scenes.Get(name);
        var op = new SceneLoadOperation(name, AsyncLoadFrames);
        asyncLoads.Add(op);
        return op;
    }

    private void ProcessSceneSwitch()
    {
        string? target = pendingLoad;
        pendingLoad = null;
        for (int i = 0; i < asyncLoads.Count; i++)
        {
            var op = asyncLoads[i];
            if (op.Progress < SceneLoadOperation.HeldProgress)
            {
                op.FramesLoaded++;
                op.Progress = op.FramesLoaded >= op.LoadFrames
                    ? SceneLoadOperation.HeldProgress
                    : SceneLoadOperation.HeldProgress * op.FramesLoaded / op.LoadFrames;
                continue; // a load that just reached 0.9 activates at the earliest the frame after
            }
            if (op.AllowSceneActivation && target == null)
            {
                target = op.SceneName;
                op.Progress = 1f;
                op.IsDone = true;
                asyncLoads.RemoveAt(i);
                i--;
            }
        }
        if (target != null) SwitchScene(target);
    }

    /// <summary>
    /// Replaces the active scene at once: its objects are destroyed, then the new scene is built, its creation
    /// handlers run, and destruction requested during the build takes effect.
    /// </summary>
    public void SwitchScene(string name)
    {
        var build = Scenes.Get(name);
        var old = ActiveScene;
        foreach (var obj in objects.ToArray())
            if (obj.Scene == old && obj.Transform.Parent == null && !obj.IsDestroyed) DestroyNow(obj);
        CompactSchedules();
        old.IsLoaded = false;
        ActiveScene = new Scene(name, this);
        Look = new Rendering.SceneLook();
        try
        {
            Build(() => { build(); return 0; });
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"building scene \"{name}\"");
        }
        ProcessDestroyQueue(); // what the build destroyed (a duplicate manager, say) is gone before the first frame
        SceneLoaded?.Invoke(ActiveScene);
    }

    internal void MoveToSurvivors(SceneObject root) => MoveSubtreeToScene(root, Survivors);

    internal void MoveSubtreeToScene(SceneObject obj, Scene scene)
    {
        obj.Scene = scene;
        foreach (var child in obj.Transform.Children) MoveSubtreeToScene(child.GameObject, scene);
    }

    // ---- Look-ups over the loaded scenes (the active scene and the survivors) ----

    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var obj in objects)
        {
            if (obj.IsPendingDestroy || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            var c = obj.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        FindAll(list, includeInactive);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with what <see cref="FindAll{T}(bool)"/> returns, allocating nothing once the list is large enough.</summary>
    public void FindAll<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        foreach (var obj in objects)
        {
            if (obj.IsPendingDestroy || (!includeInactive && !obj.ActiveInHierarchy)) continue;
            obj.AddComponentsTo(into);
        }
    }

    internal SceneObject? FindByName(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name && obj.ActiveInHierarchy && !obj.IsPendingDestroy) return obj;
        return null;
    }

    /// <summary>Any live object with this name, active or not.</summary>
    public SceneObject? FindByNameIncludingInactive(string name)
    {
        foreach (var obj in objects)
            if (obj.Name == name && !obj.IsPendingDestroy) return obj;
        return null;
    }

    internal SceneObject? FindByTag(string tag)
    {
        foreach (var obj in objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsPendingDestroy) return obj;
        return null;
    }

    internal List<SceneObject> FindAllByTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var obj in objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.IsPendingDestroy) list.Add(obj);
        return list;
    }
}
