using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content;

/// <summary>
/// The models the store and the character screen put on show, as object templates over the procedural meshes:
/// sniper rifles are scoped rifles, the second category pump guns, the third pistols, each varied by its place in
/// its category; characters are the sniper figure, varied by their place in the list.
/// </summary>
public static class ShownModels
{
    public static ObjectTemplate Weapon(string name, int category, int index) => new(name, () =>
    {
        var mesh = category switch
        {
            0 => WeaponMeshes.Rifle(index + 1).Mesh,
            1 => WeaponMeshes.Shotgun(index + 1).Mesh,
            _ => WeaponMeshes.Pistol(index + 1).Mesh,
        };
        return Shown(name, mesh);
    });

    public static ObjectTemplate Character(string name, int index) => new(name, () =>
    {
        var model = CharacterMeshes.Player(index + 1);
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
