using System.Numerics;

namespace Longshot.Engine.Core;

/// <summary>Creating, destroying and searching objects of the loaded scenes.</summary>
public static class Objects
{
    /// <summary>The first component of type T on an active object of the loaded scenes, in creation order.</summary>
    public static T? FindFirst<T>(bool includeInactive = false) where T : class => World.Current.FindFirst<T>(includeInactive);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class => World.Current.FindAll<T>(includeInactive);

    /// <summary>As <see cref="FindAll{T}(bool)"/>, into a list the caller keeps (cleared first): what per-frame code uses.</summary>
    public static void FindAll<T>(List<T> into, bool includeInactive = false) where T : class => World.Current.FindAll(into, includeInactive);

    public static SceneObject Instantiate(ObjectTemplate template, Transform? parent = null) =>
        World.Current.Instantiate(template, null, null, parent);

    public static SceneObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Current.Instantiate(template, position, rotation, parent);

    public static void Destroy(EngineObject? target, float delay = 0f) => World.Current.Destroy(target, delay);

    /// <summary>Builds objects with their creation handlers held until the whole tree exists (what scene builders do).</summary>
    public static T Build<T>(Func<T> build) => World.Current.Build(build);
}
