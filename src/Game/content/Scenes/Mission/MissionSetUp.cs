using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Campaign;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Kit;
using Longshot.Kit.Weapons;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>
/// What every scene that plays a mission is made of, built once for the campaign mission and the numbered level
/// alike: the kit with the player's difficulty and bindings, the shared hub, the sun and the intro camera, the
/// player's field of view, the mission manager with its HUD, scope, bullet camera, rating panel and the scene's
/// screens, and the links from the kit to the manager. A scene adds its player before and its level after.
/// </summary>
public static class MissionSetUp
{
    /// <summary>The screens a scene brings of its own: its briefing, its fade and its three popups.</summary>
    public sealed record Screens(Func<GameManager, (SceneObject Panel, Label Objective)> Briefing, Func<GameManager, SceneObject> Fade,
                                 ObjectTemplate Pause, ObjectTemplate Success, ObjectTemplate Fail);

    public sealed record Parts(GameManager Manager, MissionHudBuilder.Parts Hud, Light Sun, ShootBullet BulletCamera);

    /// <summary>
    /// Installs the kit (held still until the briefing is passed) with the stored difficulty's multipliers and the
    /// player's own bindings, then wakes the hub and the ad manager at once (a survivor from the menu wins), so the
    /// selection and the stored state are readable by what the scene builds next.
    /// </summary>
    public static FirstPersonKit InstallKit(GameContent content)
    {
        var kit = FirstPersonKit.Install(World.Current, DifficultySetting.KitConfigFor(GameLayers.Enemy));
        kit.Suspended = true;
        Controls.PlayerBindings.Apply(); // the kit has just set its own defaults again
        Objects.Build(() => AdManagerObject.Build());
        Objects.Build(() => HubBuilder.Build(content, GameSounds.AddTo));
        return kit;
    }

    /// <param name="mission">The mission the HUD shows.</param>
    /// <param name="record">A mission of the scene's own, played instead of the campaign's active one; null for the campaign's.</param>
    /// <param name="player">The player's body, made by the scene and still inactive.</param>
    /// <param name="aiming">The player's aiming, which takes the stored field of view.</param>
    /// <param name="screens">The scene's briefing, fade and popups.</param>
    public static Parts Build(Missions? mission, Missions? record, SceneObject player, Aiming aiming, Screens screens)
    {
        var sun = new SceneObject("Sun").AddComponent<Light>(l => l.Intensity = 1f);
        var intro = new SceneObject("Intro Camera") { Tag = "MainCamera" };
        intro.Transform.SetPositionAndRotation(new Vector3(0, LevelGenerator.NestHeight + 1.7f, 2f), LevelBuilder.Facing(0f));
        intro.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 1200f; });
        aiming.BaseFieldOfView = FieldOfViewSetting.Current;

        var music = new SceneObject("Mission Music");
        music.AddComponent<AudioSource>(a => { a.Clip = MusicLoops.Mission(); a.Loop = true; a.Volume = 0.2f; a.Kind = SoundKind.Music; });
        music.AddComponent<MusicOnEnable>();

        var managerObject = new SceneObject(nameof(GameManager));
        var manager = managerObject.AddComponent<GameManager>(m => m.missionRecord = record);
        var hud = MissionHudBuilder.Build(manager, mission, aiming);
        hud.Minimap.SetTarget(player.Transform);
        var lastBullet = Scope(aiming, hud);
        var bulletCamera = GamePlayScene.BulletCamera();

        manager.player = player;
        manager.gamePlayMusic = music;
        manager.winMain = hud.WinMain;
        manager.winControls = hud.WinControls;
        manager.txtTarget = hud.KillCounter;
        manager.m_text = hud.Countdown;
        manager.pnWait = screens.Fade(manager);
        (manager.msnPanel, manager.missionTxt) = screens.Briefing(manager);
        manager.ratePanel = RatePanel.Build(manager);
        manager.winPause = screens.Pause;
        manager.winLevelComplete = screens.Success;
        manager.winLevelFail = screens.Fail;
        manager.lerpCam = intro;
        // The scene is drawn once before the manager's first update: it opens on the briefing, the HUD waits for START.
        hud.WinMain.SetActive(false);
        hud.WinControls.SetActive(false);
        manager.msnPanel.SetActive(true);
        managerObject.AddComponent<MissionKitLink>(l => { l.manager = manager; l.bulletCamera = bulletCamera; l.lastBullet = lastBullet; });
        managerObject.AddComponent<PauseKey>(p => p.manager = manager);
        return new Parts(manager, hud, sun, bulletCamera);
    }

    /// <summary>The scope on the player's aiming, with its overlay and zoom slider, and the tracer of the last round.</summary>
    private static LastBullet Scope(Aiming aiming, MissionHudBuilder.Parts hud)
    {
        var scope = aiming.GameObject.AddComponent<KitScopeRig>(r => r.aiming = aiming);
        var handler = aiming.GameObject.AddComponent<ScopeHandler>(s =>
        {
            s.scopeImage = hud.ScopeImage;
            s.zoomSlider = hud.ZoomSlider;
            s.aimingComponent = scope;
            s.weaponComponent = scope;
        });
        scope.scope = handler;
        return aiming.GameObject.AddComponent<LastBullet>(b =>
        {
            b.Bullets = GamePlayScene.TracerTemplate();
            b.NormalCamera = aiming.WorldCamera;
            b.Spread = 2;
        });
    }
}
