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

    /// <summary>
    /// The lambda defers the work, so the level is put together when the scene is built, from the
    /// preferences as they stand then.
    /// </summary>
    public static void Register(SceneRegistry scenes, GameContent content) => scenes.Register(Name, () => Build(content));

    public static void Build(GameContent content)
    {
        MissionSetUp.InstallKit(content);
        // A store that never picked a level (a first start straight into this scene) plays the first one.
        if (Preferences.Instance.Level < 1 || Preferences.Instance.Level > NumberedLevels.Count) Preferences.Instance.Level = 1;
        int number = Preferences.Instance.Level;
        NumberedLevelFlow.Enter();
        var plan = NumberedLevels.For(number);
        var record = NumberedMissionRecord.For(number);

        var player = NumberedPlayer.Build(NumberedLevelFlow.CarriedGun);
        var screens = new MissionSetUp.Screens(
            Briefing: manager => (NumberedBriefing.Build(plan, record, manager.StartGame, out var text), text),
            Fade: NumberedFadePanel.Build,
            Pause: NumberedPopups.Pause(),
            Success: NumberedPopups.LevelUp(NumberedLevels.Count),
            Fail: NumberedPopups.LevelFail());
        var (manager, hud, sun, bulletCamera) = MissionSetUp.Build(record, record, player.Controller.GameObject, player.Aiming, screens);
        var missionTxt = manager.missionTxt;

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
        scripts.AddComponent<LevelComplete>(l => { l.levelEnemyDeadTarget = NumberedLevels.KillTargets(); l.manager = manager; });
        var tally = scripts.AddComponent<GamePlay>(g => { g.totalenemies = layout.Enemies.Count; g.bulletCamera = bulletCamera; });
        NumberedLooks.AddAlternativeLook(scripts, level, plan.Environment);
        scripts.AddComponent<test>();
        // The health bar is the HUD's own: its fill shows the hit points over the starting points plus one.
        level.AddComponent<Player_Health>(h => h.health = hud.WinMain.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "Health Fill"));
        if (plan.Environment == NumberedEnvironment.City) scripts.AddComponent<CityLevelManager>();
        var relay = scripts.AddComponent<NumberedKillRelay>(r => r.gamePlay = tally);

        level.AddComponent<MissionAI>(m =>
        {
            m.mission = (MissionAI.Mission)((number - 1) % 10);
            m.dirLight = sun;
            m.nightMode = NumberedLooks.NightSky();
        });
        NumberedModeItems.Build(level, layout.NestHeight);
        var goal = new NumberedGoals(plan, level, manager, player, levelHud, hud);
        goal.Build();
        relay.placeBomb = goal.PlaceBomb;
    }

    /// <summary>The ten start slots: the level's own start at the slot its number uses, the others spread across the ground.</summary>
    private static Transform[] Slots(Transform parent, Transform levelStart, int number)
    {
        // Slot numbers count from 1 and array places from 0, so slot k is stored at k - 1.
        var slots = new Transform[NumberedSlots.Count];
        int used = Set_Player.SlotOf(number);
        for (int k = 1; k <= slots.Length; k++)
        {
            if (k == used)
            {
                // The level's own start transform goes in, not a copy, so this slot keeps the
                // height and facing the level was built with.
                slots[k - 1] = levelStart;
                continue;
            }
            var slot = new SceneObject("Slot " + k);
            slot.Transform.SetParent(parent);
            // Unused slots are raised by the generator's standard nest height and share the level
            // start's facing.
            slot.Transform.SetPositionAndRotation(NumberedSlots.Position(k) + new Vector3(0, LevelGenerator.NestHeight, 0), levelStart.Rotation);
            slots[k - 1] = slot.Transform;
        }
        return slots;
    }
}
