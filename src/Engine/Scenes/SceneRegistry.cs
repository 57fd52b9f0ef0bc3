namespace Longshot.Engine.Scenes;

/// <summary>The scenes the game can load, each a builder that creates the scene's objects.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action> builders = new(StringComparer.Ordinal);

    public void Register(string name, Action build)
    {
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("a scene needs a name", nameof(name));
        builders[name] = build;
    }

    public bool Contains(string name) => builders.ContainsKey(name);

    public IEnumerable<string> Names => builders.Keys;

    internal Action Get(string name) =>
        builders.TryGetValue(name, out var b) ? b : throw new ArgumentException($"no scene named \"{name}\" is registered", nameof(name));
}
