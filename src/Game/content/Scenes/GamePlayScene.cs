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
    public const string Name = "GamePlay";

    public static void Register(SceneRegistry scenes, GameContent content)
    {
        MissionGroupContent.Cast = new KitCast();
        MissionResources.Register(BulletTemplate());
        scenes.Register(Name, () => Build(content));
    }

    public static void Build(GameContent content)
    {
        var kit = FirstPersonKit.Install(World.Current, Frontend.DifficultySetting.KitConfigFor(() => GlobalValue.AutoFire, GameLayers.Enemy));
        kit.Suspended = true;
        Controls.PlayerBindings.Apply(); // the kit has just set its own defaults again
        // The hub and the ad manager wake at once (a survivor from the menu wins), so the selection is readable below.
        Objects.Build(() => AdManagerObject.Build());
        Objects.Build(() => HubBuilder.Build(content, GameSounds.AddTo));
        var maps = EventHandlerMaps.Instance;
        var daily = Progress.DailyChallenge.Playing;
        var mission = daily?.Mission ?? maps.ActiveMission;

        var sun = new SceneObject("Sun");
        sun.AddComponent<Light>(l => l.Intensity = 1f);
        var intro = new SceneObject("Intro Camera") { Tag = "MainCamera" };
        intro.Transform.SetPositionAndRotation(new Vector3(0, LevelGenerator.NestHeight + 1.7f, 2f), LevelBuilder.Facing(0f));
        intro.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 1200f; });

        var (player, aiming, controller) = PlayerBuilder.Build(content);
        aiming.BaseFieldOfView = Frontend.FieldOfViewSetting.Current;
        var music = new SceneObject("Mission Music");
        music.AddComponent<AudioSource>(a => { a.Clip = MusicLoops.Mission(); a.Loop = true; a.Volume = 0.2f; a.Kind = SoundKind.Music; });
        music.AddComponent<MusicOnEnable>();

        var managerObject = new SceneObject(nameof(GameManager));
        var manager = managerObject.AddComponent<GameManager>();
        var hud = MissionHudBuilder.Build(manager, mission, aiming);
        hud.Minimap.SetTarget(player.Transform);
        var scope = aiming.GameObject.AddComponent<KitScopeRig>(r => r.aiming = aiming);
        var scopeHandler = aiming.GameObject.AddComponent<ScopeHandler>(s =>
        {
            s.scopeImage = hud.ScopeImage;
            s.zoomSlider = hud.ZoomSlider;
            s.aimingComponent = scope;
            s.weaponComponent = scope;
        });
        scope.scope = scopeHandler;
        var lastBullet = aiming.GameObject.AddComponent<LastBullet>(b =>
        {
            b.Bullets = TracerTemplate();
            b.NormalCamera = aiming.WorldCamera;
            b.Spread = 2;
        });
        var bulletCamera = BulletCamera();

        manager.player = player;
        manager.gamePlayMusic = music;
        manager.winMain = hud.WinMain;
        manager.winControls = hud.WinControls;
        manager.txtTarget = hud.KillCounter;
        manager.m_text = hud.Countdown;
        manager.pnWait = FadePanel.Build();
        manager.msnPanel = BriefingPanel.Build(daily?.Map ?? maps.ActiveMap, daily?.Group ?? maps.ActiveMissionGroup, mission, manager.StartGame, out var missionTxt);
        manager.missionTxt = missionTxt;
        manager.ratePanel = RatePanel.Build(manager);
        manager.winPause = PopupTemplates.Pause();
        manager.winLevelComplete = PopupTemplates.Success();
        manager.winLevelFail = PopupTemplates.Fail();
        manager.lerpCam = intro;
        // The scene is drawn once before the manager's first update: it opens on the briefing, the HUD waits for START.
        hud.WinMain.SetActive(false);
        hud.WinControls.SetActive(false);
        manager.msnPanel.SetActive(true);
        managerObject.AddComponent<MissionKitLink>(l => { l.manager = manager; l.bulletCamera = bulletCamera; l.lastBullet = lastBullet; });
        managerObject.AddComponent<MissionTally>(t => t.manager = manager);
        managerObject.AddComponent<PauseKey>(p => p.manager = manager);
        managerObject.AddComponent<StartPlacement>(p => p.controller = controller);
    }

    public static ShootBullet BulletCamera()
    {
        var obj = new SceneObject("Bullet Camera");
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
        streak.Transform.LocalPosition = new Vector3(0, -0.05f, -1.5f);
        streak.Transform.LocalScale = new Vector3(0.02f, 0.02f, 1.2f);
        streak.AddComponent<MeshRenderer>(r => { r.Mesh = Kit.Visual.KitMeshes.Cube; r.Material = ShotEffects.TracerMaterial; r.CastShadows = false; });
        root.AddComponent<TracerRound>();
        return root;
    });
}
