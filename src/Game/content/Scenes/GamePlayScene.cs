using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Kit;
using Longshot.Kit.Player;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Scenes;

/// <summary>
/// "GamePlay", the mission scene: the shared hub (kept from the menu, or made here when the scene is the first
/// one), the kit, the player with every catalogue weapon, the mission manager with its briefing, screens, fade,
/// rating panel and popup templates, the bullet camera, and the active group's content with its levels.
/// </summary>
public static class GamePlayScene
{
    public const string Name = State.SceneNames.GamePlay;

    public static void Register(SceneRegistry scenes, GameContent content)
    {
        MissionGroupContent.Cast = new KitCast();
        MissionResources.Register(BulletTemplate());
        // The registry takes a builder without arguments, so the content is captured here and used
        // again each time the scene is built.
        scenes.Register(Name, () => Build(content));
    }

    public static void Build(GameContent content)
    {
        MissionSetUp.InstallKit(content);
        var maps = EventHandlerMaps.Instance;
        var daily = Progress.DailyChallenge.Playing;
        var mission = daily?.Mission ?? maps.ActiveMission;
        var (player, aiming, controller) = PlayerBuilder.Build(content);
        var screens = new MissionSetUp.Screens(
            Briefing: manager => (BriefingPanel.Build(daily?.Map ?? maps.ActiveMap, daily?.Group ?? maps.ActiveMissionGroup, mission, manager.StartGame, out var text), text),
            Fade: _ => FadePanel.Build(),
            Pause: PopupTemplates.Pause(),
            Success: PopupTemplates.Success(),
            Fail: PopupTemplates.Fail());
        var manager = MissionSetUp.Build(mission, record: null, player, aiming, screens).Manager;
        var managerObject = manager.GameObject;
        manager.tally = managerObject.AddComponent<MissionTally>(t => t.manager = manager);
        managerObject.AddComponent<StartPlacement>(p => { p.controller = controller; p.standHalfWidth = LevelBuilder.NestHalfWidth - controller.Radius; });
        // Below every ground of a level: a body that gets there has left the world, and the attempt ends with its reason.
        controller.FallFloor = LevelTerrain.SeaFloor - 10f;
    }

    public static ShootBullet BulletCamera()
    {
        var obj = new SceneObject("Bullet Camera");
        // Starts disabled, so it shows nothing until it is switched on. Its depth of 20 lies above
        // the 19 of the bullet's own camera, and the near plane of 0.02 keeps a small round
        // visible from close up.
        var cam = obj.AddComponent<Camera>(c => { c.Enabled = false; c.Depth = 20f; c.FieldOfView = 50f; c.NearClip = 0.02f; c.FarClip = 1200f; });
        return obj.AddComponent<ShootBullet>(s => { s.BulletCam = cam; s.impactPuff = PuffTemplate(); });
    }

    private static ObjectTemplate PuffTemplate() => new("Impact Puff", () =>
    {
        var puff = new SceneObject("Impact Puff");
        puff.AddComponent<MeshRenderer>(r => { r.Mesh = LevelMeshes.Puff(); r.Material = new Material("puff", Color.White) { Emission = new Color(0.12f, 0.11f, 0.1f) }; });
        puff.AddComponent<ImpactPuff>();
        return puff;
    });

    /// <summary>The bullet of the bullet camera: a spinning brass round in "Model", its trail, and a camera of its own.</summary>
    public static ObjectTemplate BulletTemplate() => new(ShootBullet.BulletName, () =>
    {
        var root = new SceneObject(ShootBullet.BulletName);
        // The mesh has a child object of its own, so it can spin without turning the trail and the
        // camera, which hang from the root.
        var model = new SceneObject("Model");
        model.Transform.SetParent(root.Transform, false);
        model.AddComponent<MeshRenderer>(r => { r.Mesh = LevelMeshes.Bullet(); r.Material = new Material("bullet", Color.White) { Emission = new Color(0.1f, 0.075f, 0.03f) }; });
        var trail = new SceneObject("Trail");
        trail.Transform.SetParent(root.Transform, false);
        trail.AddComponent<MeshRenderer>(r => { r.Mesh = LevelMeshes.BulletTrail(); r.Material = new Material("bullet trail", new Color(0.92f, 0.92f, 0.88f)) { Unlit = true }; });
        var cam = new SceneObject("Camera");
        cam.Transform.SetParent(root.Transform, false);
        cam.Transform.LocalPosition = new Vector3(-0.15f, 0.02f, 0.35f);
        var follow = cam.AddComponent<Camera>(c => { c.Enabled = false; c.Depth = 19f; c.FieldOfView = 50f; c.NearClip = 0.02f; c.FarClip = 1200f; });
        root.AddComponent<BulletScript>(b => { b.bulletModel = model.Transform; b.bulletFollowCam = follow; });
        return root;
    });

    public static ObjectTemplate TracerTemplate() => new("Final Round", () =>
    {
        var root = new SceneObject("Final Round");
        var streak = new SceneObject("Streak");
        streak.Transform.SetParent(root.Transform, false);
        // With a unit cube and the scale below, the streak is 1.2 long and runs from Z -2.1 to
        // -0.9, ahead of the root rather than around it.
        streak.Transform.LocalPosition = new Vector3(0, -0.05f, -1.5f);
        streak.Transform.LocalScale = new Vector3(0.02f, 0.02f, 1.2f);
        // The tracer material belongs to the kit's shot effects and is shared, so altering it here
        // would alter those as well.
        streak.AddComponent<MeshRenderer>(r => { r.Mesh = Kit.Visual.KitMeshes.Cube; r.Material = ShotEffects.TracerMaterial; r.CastShadows = false; });
        root.AddComponent<TracerRound>();
        return root;
    });
}
