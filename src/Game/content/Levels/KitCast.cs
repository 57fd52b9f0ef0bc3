using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Kit.Ai;

namespace Longshot.Game.Content.Levels;

/// <summary>The people of a level as the first-person kit's characters: armed enemies that patrol, see and shoot back, and hostages.</summary>
public sealed class KitCast : ILevelCast
{
    /// <summary>Hostages stand on a layer of their own, so auto fire never aims at them.</summary>
    public const int CivilianLayer = 14;

    public SceneObject Enemy(EnemySpot spot, int seed)
    {
        var model = CharacterMeshes.Enemy(seed % 8 + 1);
        var look = new CharacterLook(model.Body, new Material("enemy", Color.White), model.Head, new Material("enemy head", Color.White),
                                     model.HeadPosition, model.HeadRadius);
        var ai = EnemyRig.Build("Enemy", spot.Position, spot.FacingDegrees, look);
        ai.PatrolPoints.AddRange(spot.Patrol);
        return ai.GameObject;
    }

    public SceneObject Hostage(Vector3 position, float facingDegrees)
    {
        var head = CharacterMeshes.Player(2);
        var look = new CharacterLook(LevelMeshes.Hostage(), new Material("hostage", Color.White), LevelMeshes.HostageHead(),
                                     new Material("hostage head", Color.White), new Vector3(0, 1.68f, 0), head.HeadRadius);
        return EnemyRig.Build("Hostage", position, facingDegrees, look, civilian: true, civilianLayer: CivilianLayer).GameObject;
    }
}
