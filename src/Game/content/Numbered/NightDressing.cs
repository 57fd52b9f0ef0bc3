using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Kit.Ai;
using Longshot.Kit.Visual;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// A night level's people carry lamps: a glowing headlamp on every enemy and a faint glow on their clothes, so a
/// sniper finds them by their lights in the dark.
/// </summary>
public static class NightDressing
{
    public static void Build(SceneObject level)
    {
        foreach (var enemy in level.GetComponentsInChildren<EnemyAi>(true))
        {
            var head = enemy.Transform.Find("Head");
            if (head == null) continue;
            var lamp = new SceneObject("Headlamp");
            lamp.Transform.SetParent(head, false);
            lamp.Transform.LocalPosition = new Vector3(0, 0.08f, -0.16f);
            lamp.Transform.LocalScale = new Vector3(0.22f);
            lamp.AddComponent<MeshRenderer>(r => { r.Mesh = KitMeshes.Diamond; r.Material = new Material("headlamp", Color.White) { Emission = new Color(1f, 0.95f, 0.7f) }; r.CastShadows = false; });
            foreach (var renderer in enemy.GameObject.GetComponentsInChildren<MeshRenderer>(true))
                if (renderer.Material is { } material && renderer.GameObject != lamp)
                    material.Emission = new Color(0.16f, 0.16f, 0.17f);
        }
    }
}
