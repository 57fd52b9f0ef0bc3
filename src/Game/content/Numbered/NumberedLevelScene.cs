using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.Mission;
using Longshot.Game.State;
using Longshot.Kit;
using Longshot.Kit.Minimap;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// "Level", one numbered level: the kit, the player with the gun taken from the gun selection, the mission
/// manager playing the level's own record (briefing, HUD with a minimap, fade, rating panel, the numbered
/// popups), the bullet camera, the level's generated ground and people, its set-up scripts (start slot,
/// sniper-only arming, mode items, alternative look, kill targets, night) and the objects of its goal.
/// </summary>
public static class NumberedLevelScene
{
    public const string Name = NumberedLevelFlow.LevelScene;

    public static void Register(SceneRegistry scenes, GameContent content) => scenes.Register(Name, () => Build(content));

    public static void Build(GameContent content)
    {
        var kit = FirstPersonKit.Install(World.Current, Frontend.AccessibilitySettings.ForKit(new KitConfig { AutoFire = () => GlobalValue.AutoFire, EnemyLayer = GameLayers.Enemy }));
        kit.Suspended = true;
        Objects.Build(() => AdManagerObject.Build());
        Objects.Build(() => HubBuilder.Build(content, GameSounds.AddTo));
        // A store that never picked a level (a first start straight into this scene) plays the first one.
        if (Preferences.Instance.Level < 1 || Preferences.Instance.Level > NumberedLevels.Count) Preferences.Instance.Level = 1;
        int number = Preferences.Instance.Level;
        NumberedLevelFlow.Enter();
        var plan = NumberedLevels.For(number);
        var record = NumberedMissionRecord.For(number);

        var sun = new SceneObject("Sun").AddComponent<Light>(l => l.Intensity = 1f);
        var intro = new SceneObject("Intro Camera") { Tag = "MainCamera" };
        intro.Transform.SetPositionAndRotation(new Vector3(0, LevelGenerator.NestHeight + 1.7f, 2f), LevelBuilder.Facing(0f));
        intro.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 1200f; });

        var player = NumberedPlayer.Build(NumberedLevelFlow.CarriedGun);
        var music = new SceneObject("Mission Music");
        music.AddComponent<AudioSource>(a => { a.Clip = MusicLoops.Mission(); a.Loop = true; a.Volume = 0.2f; a.Kind = SoundKind.Music; });
        music.AddComponent<MusicOnEnable>();

        var managerObject = new SceneObject(nameof(GameManager));
        var manager = managerObject.AddComponent<GameManager>(m => m.missionRecord = record);
        var hud = MissionHudBuilder.Build(manager, record, player.Aiming);
        Scope(player, hud, out var lastBullet);
        var bulletCamera = GamePlayScene.BulletCamera();
        manager.player = player.Controller.GameObject;
        manager.gamePlayMusic = music;
        manager.winMain = hud.WinMain;
        manager.winControls = hud.WinControls;
        manager.txtTarget = hud.KillCounter;
        manager.m_text = hud.Countdown;
        manager.pnWait = NumberedFadePanel.Build(manager);
        manager.msnPanel = NumberedBriefing.Build(plan, record, manager.StartGame, out var missionTxt);
        manager.missionTxt = missionTxt;
        manager.ratePanel = RatePanel.Build(manager);
        manager.winPause = NumberedPopups.Pause();
        manager.winLevelComplete = NumberedPopups.LevelUp(NumberedLevels.Count);
        manager.winLevelFail = NumberedPopups.LevelFail();
        manager.lerpCam = intro;
        managerObject.AddComponent<MissionKitLink>(l => { l.manager = manager; l.bulletCamera = bulletCamera; l.lastBullet = lastBullet; });
        managerObject.AddComponent<PauseKey>(p => p.manager = manager);

        var levelHud = NumberedHud.Build(hud.WinMain.Transform, plan, hud.Minimap);
        var layout = NumberedLayouts.For(plan);
        var level = LevelBuilder.Build(plan.Name, layout, MissionGroupContent.Cast, sun);
        bool night = (MissionAI.Mission)((number - 1) % 10) == MissionAI.Mission.Mission3;
        if (plan.Environment == NumberedEnvironment.City) CityStreets.Build(level, night);
        if (night) NightDressing.Build(level);
        EnemyAim.Scale(level, number);
        var levels = new SceneObject("Level Manager");
        var handler = new LevelsHandler { name = plan.Name, levelObj = level, showTime = record.showTime, time = record.time };
        levels.AddComponent<LevelManager>(m => m.levels = Enumerable.Repeat(handler, record.Id + 1).ToArray());

        var scripts = new SceneObject("Level Scripts");
        var start = level.Transform.Find(LevelBuilder.StartName)!;
        scripts.AddComponent<Set_Player>(s =>
        {
            s.fpsPlayer = player.Controller.GameObject;
            s.fpsPlayerPos = Slots(scripts.Transform, start, number);
            s.missionTxt = missionTxt;
            s.missionsStatment = NumberedSlots.Statements(plan);
        });
        scripts.AddComponent<Set_SniperMissions>(s => { s.guns = player.Guns; s.sniper = player.Sniper; });
        var complete = scripts.AddComponent<LevelComplete>(l => l.levelEnemyDeadTarget = NumberedLevels.KillTargets());
        var tally = scripts.AddComponent<GamePlay>(g => g.totalenemies = layout.Enemies.Count);
        NumberedLooks.AddAlternativeLook(scripts, level, plan.Environment);
        scripts.AddComponent<test>();
        // The health bar is the HUD's own: its fill shows the hit points over the starting points plus one.
        level.AddComponent<Player_Health>(h => h.health = hud.WinMain.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "Health Fill"));
        if (plan.Environment == NumberedEnvironment.City) scripts.AddComponent<CityLevelManager>();
        var relay = scripts.AddComponent<NumberedKillRelay>(r => { r.levelComplete = complete; r.gamePlay = tally; });

        level.AddComponent<MissionAI>(m =>
        {
            m.mission = (MissionAI.Mission)((number - 1) % 10);
            m.dirLight = sun;
            m.nightMode = NumberedLooks.NightSky();
        });
        NumberedModeItems.Build(level, layout.NestHeight);
        levelHud.Minimap.SetTarget(player.Controller.Transform);
        var goal = new NumberedGoals(plan, level, manager, player, levelHud, hud);
        goal.Build();
        relay.placeBomb = goal.PlaceBomb;
    }

    private static void Scope(NumberedPlayer.Parts player, MissionHudBuilder.Parts hud, out LastBullet lastBullet)
    {
        var aiming = player.Aiming;
        var scope = aiming.GameObject.AddComponent<KitScopeRig>(r => r.aiming = aiming);
        var handler = aiming.GameObject.AddComponent<ScopeHandler>(s =>
        {
            s.scopeImage = hud.ScopeImage;
            s.zoomSlider = hud.ZoomSlider;
            s.aimingComponent = scope;
            s.weaponComponent = scope;
        });
        scope.scope = handler;
        lastBullet = aiming.GameObject.AddComponent<LastBullet>(b =>
        {
            b.Bullets = GamePlayScene.TracerTemplate();
            b.NormalCamera = aiming.WorldCamera;
            b.Spread = 2;
        });
    }

    /// <summary>The ten start slots: the level's own start at the slot its number uses, the others spread across the ground.</summary>
    private static Transform[] Slots(Transform parent, Transform levelStart, int number)
    {
        var slots = new Transform[NumberedSlots.Count];
        int used = Set_Player.SlotOf(number);
        for (int k = 1; k <= slots.Length; k++)
        {
            if (k == used)
            {
                slots[k - 1] = levelStart;
                continue;
            }
            var slot = new SceneObject("Slot " + k);
            slot.Transform.SetParent(parent);
            slot.Transform.SetPositionAndRotation(NumberedSlots.Position(k) + new Vector3(0, LevelGenerator.NestHeight, 0), levelStart.Rotation);
            slots[k - 1] = slot.Transform;
        }
        return slots;
    }
}
