using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content;

/// <summary>
/// The character screen's models, as object templates over the procedural meshes: the sniper figure in each
/// character's own uniform and headgear (the store's guns are built from their parts, in Guns/).
/// </summary>
public static class ShownModels
{
    /// <summary>Each character's uniform, vest and headgear, by position in the list.</summary>
    public static readonly (Color Uniform, Color Vest, bool Helmet)[] CharacterLooks =
    [
        (new Color(0.24f, 0.27f, 0.19f), new Color(0.16f, 0.17f, 0.14f), false),
        (new Color(0.62f, 0.52f, 0.36f), new Color(0.42f, 0.34f, 0.22f), false),
        (new Color(0.12f, 0.16f, 0.12f), new Color(0.06f, 0.07f, 0.06f), true),
        (new Color(0.22f, 0.26f, 0.36f), new Color(0.5f, 0.48f, 0.42f), true),
    ];

    public static ObjectTemplate Character(string name, int index) => new(name, () =>
    {
        var look = CharacterLooks[index % CharacterLooks.Length];
        var model = CharacterMeshes.Operator(index + 1, look.Uniform, look.Vest, look.Helmet);
        var body = Shown(name, model.Body);
        var head = Shown("Head", model.Head);
        head.Transform.SetParent(body.Transform, false);
        head.Transform.LocalPosition = model.HeadPosition;
        return body;
    });

    private static SceneObject Shown(string name, Mesh mesh)
    {
        var obj = new SceneObject(name);
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); });
        return obj;
    }
}
