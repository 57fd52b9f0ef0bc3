using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Arsenal;

namespace Longshot.Game.Content.Guns;

/// <summary>
/// Builds a catalogue gun as an object tree from its parts: "Metal" and "Finish" (the skinned surfaces) and every
/// muzzle device and sight it can carry, each switched off until fitted. The store's stand, the mission's hands and
/// any other screen that shows a gun (a turntable, for example) build it here.
/// </summary>
public static class GunModels
{
    /// <summary>A gun for the store's stand: the model with its <see cref="mu_WeaponCustomization"/>.</summary>
    public static ObjectTemplate StandTemplate(string name, int category, int index) =>
        new(name, () => Build(name, category, index, layer: 0, withCustomization: true).Root);

    /// <summary>A plain gun to show, with the factory skin and its standard sight fitted.</summary>
    public static ObjectTemplate ShowTemplate(string name, int category, int index) => new(name, () =>
    {
        var gun = Build(name, category, index, layer: 0, withCustomization: false);
        gun.Sights.FirstOrDefault()?.SetActive(true);
        return gun.Root;
    });

    /// <summary>
    /// Builds the gun's tree on <paramref name="layer"/>: its surfaces, its attachments (inactive) and the
    /// customization records that point at them.
    /// </summary>
    public static BuiltGun Build(string name, int category, int index, int layer, bool withCustomization)
    {
        var body = GunParts.Body(category, index);
        var root = new SceneObject(name) { Layer = layer };
        Part("Metal", root.Transform, body.Metal, layer, new Material(name + " metal", Color.White));
        var finish = Part("Finish", root.Transform, body.Finish, layer,
            new Material(name + " finish", Color.White, GunSkins.Texture(0)) { TextureScale = 1f });
        var muzzles = GunOptions.Muzzles.Select(m => Attachment("Muzzle " + m.Name, root.Transform, GunParts.Muzzle(m.Kind, body.Bore), body.Muzzle, layer)).ToArray();
        var sights = GunOptions.Sights(category).Select(s => Attachment("Sight " + s.Name, root.Transform, GunParts.Sight(s.Kind), body.Sight, layer)).ToArray();
        var options = GunOptions.For(category, muzzles, sights);
        if (withCustomization)
            root.AddComponent<mu_WeaponCustomization>(c =>
            {
                c.weaponCustomization = options;
                c.meshRenderers = [finish];
            });
        return new BuiltGun(root, finish, muzzles, sights, options);
    }

    private static MeshRenderer Part(string name, Transform parent, Mesh mesh, int layer, Material material)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.SetParent(parent, false);
        return obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; });
    }

    private static SceneObject Attachment(string name, Transform parent, Mesh mesh, System.Numerics.Vector3 at, int layer)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, Color.White); });
        obj.SetActive(false);
        return obj;
    }
}
