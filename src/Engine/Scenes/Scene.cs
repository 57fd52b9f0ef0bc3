using Longshot.Engine.Core;

namespace Longshot.Engine.Scenes;

/// <summary>A loaded scene: its name and the objects that belong to it.</summary>
public sealed class Scene
{
    private readonly World world;

    internal Scene(string name, World world)
    {
        Name = name;
        this.world = world;
    }

    public string Name { get; }

    /// <summary>False once the scene has been replaced by another.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The scene's objects that have no parent, in creation order.</summary>
    public List<SceneObject> GetRootObjects() =>
        world.Objects.Where(o => o.Scene == this && o.Transform.Parent == null).ToList();

    public override string ToString() => $"scene '{Name}'";
}
