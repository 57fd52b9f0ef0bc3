using Longshot.Engine.Core;
using Longshot.Engine.Rendering;

namespace Longshot.Game.Content.Numbered;

/// <summary>The guns' models from the procedural weapon meshes, one mesh per gun.</summary>
public sealed class GeneratedGunModels : IGunModels
{
    public SceneObject Build(NumberedGun gun, int index)
    {
        var obj = new SceneObject(gun.Name);
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = NumberedGuns.Model(gun); r.Material = new Material(gun.Name, Color.White); });
        return obj;
    }
}
