namespace Longshot.Engine.Core;

/// <summary>
/// A named blueprint of an object tree. The build function creates the tree (objects, components, wiring);
/// <see cref="SceneObject.Instantiate(ObjectTemplate, Transform?)"/> runs it and then the creation and enable
/// handlers of the whole tree.
/// </summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject> build;

    public ObjectTemplate(string name, Func<SceneObject> build)
    {
        Name = name;
        this.build = build;
    }

    public string Name { get; }

    internal SceneObject Build() => build();

    public override string ToString() => $"template '{Name}'";
}
