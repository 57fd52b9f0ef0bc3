using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>Object templates the mission scripts load by name (the bullet of the bullet camera); the content registers them.</summary>
public static class MissionResources
{
    private static readonly Dictionary<string, ObjectTemplate> templates = new(StringComparer.Ordinal);

    public static void Register(ObjectTemplate template) => templates[template.Name] = template;

    /// <summary>The template registered under <paramref name="name"/>, or null.</summary>
    public static ObjectTemplate? Load(string name) => templates.GetValueOrDefault(name);
}
