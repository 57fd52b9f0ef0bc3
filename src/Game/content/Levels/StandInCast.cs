/*
 * Makes enemies and hostages as unanimated objects: both public methods get a placed body with a
 * renderer and a capsule from Person, and Enemy then adds a separate head.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Procedural.Meshes;

namespace Longshot.Game.Content.Levels;

/// <summary>People as still models with colliders, for levels built without the first-person kit (content checks, benchmarks).</summary>
public sealed class StandInCast : ILevelCast
{
    public SceneObject Enemy(EnemySpot spot, int seed)
    {
        // The remainder maps seeds from zero up onto models 1 to 8: seed 7 gives 8 and seed 8
        // gives 1 again.
        var model = CharacterMeshes.Enemy(seed % 8 + 1);
        var obj = Person("Enemy", spot.Position, spot.FacingDegrees, model.Body, GameLayers.Enemy);
        var head = new SceneObject("Head");
        // Parenting without keeping the world position makes HeadPosition an offset from the body,
        // so the head follows the body's place and turn.
        head.Transform.SetParent(obj.Transform, worldPositionStays: false);
        head.Transform.LocalPosition = model.HeadPosition;
        head.AddComponent<MeshRenderer>(r => { r.Mesh = model.Head; r.Material = new Material("enemy head", Color.White); });
        return obj;
    }

    public SceneObject Hostage(Vector3 position, float facingDegrees) =>
        Person("Hostage", position, facingDegrees, LevelMeshes.Hostage(), Layers.Default);

    /// <summary>
    /// The position is the point under the feet: a capsule 1.8 high centred at 0.9 spans 0 to 1.8
    /// above it.
    /// </summary>
    private static SceneObject Person(string name, Vector3 position, float facing, Mesh body, int layer)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.SetPositionAndRotation(position, LevelBuilder.Facing(facing));
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = body; r.Material = new Material(name, Color.White); });
        obj.AddComponent<CapsuleCollider>(c => { c.Radius = 0.3f; c.Height = 1.8f; c.Center = new Vector3(0, 0.9f, 0); });
        return obj;
    }
}
