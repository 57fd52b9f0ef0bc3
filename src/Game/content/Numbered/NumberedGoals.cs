/*
 * Turns a level plan's goal into the volumes, props and banners through which it is won, leaving
 * the rules of play to the trigger components it attaches. Build picks one goal method from
 * plan.Goal, then adds extras for two level numbers. The reach, bomb, ridge and drive goals all go
 * through Finish, which makes the end volume. The level's enemies and the manager's fade panel
 * must exist before Build runs, because the camp and the commander look them up, and PlaceBomb
 * holds a value only after it.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;
using Longshot.Kit.Ai;
using Longshot.Kit.Minimap;
using Longshot.Kit.Visual;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// The objects a numbered level's goal needs, under the level's root: the beacon at the end of a reach level,
/// the bomb place and the safe point, the ridge's walkway with its fall volume, fire and mast, the truck with its
/// switch, camera and depot, the camp that wakes, and the commander's reward banner.
/// </summary>
public sealed class NumberedGoals(NumberedLevelPlan plan, SceneObject level, GameManager manager, NumberedPlayer.Parts player, NumberedHud hud, Scenes.Mission.MissionHudBuilder.Parts missionHud)
{
    private static readonly Color Green = new(0.25f, 1f, 0.35f);
    private static readonly Color Orange = new(1f, 0.55f, 0.1f);

    /// <summary>The bomb objective, on the bomb level.</summary>
    public Place_Bomb? PlaceBomb { get; private set; }

    private Transform Root => level.Transform;

    /// <summary>
    /// Call it once per level, since each call would add a second set of objects under the root.
    /// NumberedGoal.Kills matches no case, so a pure kill level gets nothing from the switch.
    /// </summary>
    public void Build()
    {
        switch (plan.Goal)
        {
            case NumberedGoal.Reach: Finish("Extraction Point", NumberedLayouts.ExtractionPoint, SoundEffects.HeadShot(2), Flare(NumberedLayouts.ExtractionPoint)); break;
            case NumberedGoal.Bomb: Bomb(); break;
            case NumberedGoal.Ridge: Ridge(); break;
            case NumberedGoal.Drive: Truck(); break;
        }
        // These two go by level number, not by goal, so they come on top of whatever the switch
        // built.
        if (plan.Number == 10) Camp();
        if (plan.Number == 12) Commander();
    }

    /// <summary>An end volume with its beacon and minimap mark; returns the volume's object.</summary>
    private SceneObject Finish(string name, Vector3 ground, Longshot.Engine.Audio.AudioClip sound, SceneObject shown, Vector3? size = null)
    {
        // The default box is 8 by 5 by 8; the ridge and the depot pass their own size. The object
        // leaves here active, so a caller that wants the end closed at first must switch off the
        // object (bomb) or its collider (ridge).
        var finish = new SceneObject(name);
        finish.Transform.SetParent(Root);
        LevelProps.Volume(finish, ground, size ?? new Vector3(8f, 5f, 8f));
        LevelProps.Sound(finish, sound);
        finish.AddComponent<LevelCompleteTrigger>(t => { t.exp = sound; t.expScene = shown; });
        finish.AddComponent<MinimapMarker>(m => m.Kind = MarkerKind.Objective);
        LevelProps.Beacon("Beacon", finish.Transform, ground, Green);
        return finish;
    }

    /// <summary>Green smoke rising from a flare: shown when the player arrives.</summary>
    private SceneObject Flare(Vector3 ground)
    {
        var flare = new SceneObject("Flare Smoke");
        flare.Transform.SetParent(Root);
        // Five puffs climb, drift and swell: i = 0 sits 1 above the ground at size 1.2, i = 4 sits
        // 9.8 above it at size 4.
        for (int i = 0; i < 5; i++)
            LevelProps.Shape("Smoke", flare.Transform, KitMeshes.Diamond, ground + new Vector3(0.3f * i, 1f + i * 2.2f, -0.2f * i), new Vector3(1.2f + i * 0.7f),
                             new Color(0.4f, 0.9f, 0.45f, 0.8f), new Color(0.12f, 0.4f, 0.15f));
        // Starts hidden; Finish hands this object to its LevelCompleteTrigger as expScene.
        flare.SetActive(false);
        return flare;
    }

    /// <summary>
    /// Built from the end backwards: the fireball goes into the safe point, the safe point into the
    /// bomb place, and the bomb place into Place_Bomb, so each exists before the object that refers
    /// to it.
    /// </summary>
    private void Bomb()
    {
        var site = NumberedLayouts.BombPlace;
        // Integer division makes two rows of three drums: i = 4 gives column 1 and row 1, an
        // offset of (-1.9, 0, -4.1) from the site.
        for (int i = 0; i < 6; i++)
            LevelProps.Shape("Fuel Drum", Root, LevelMeshes.Barrel(), site + new Vector3(-3f + (i % 3) * 1.1f, 0, -3f - i / 3 * 1.1f), Vector3.One, new Color(0.75f, 0.3f, 0.2f));
        LevelProps.Shape("Fuel Tank", Root, KitMeshes.Cube, site + new Vector3(3.5f, 1.2f, -3f), new Vector3(2.4f, 2.4f, 5f), new Color(0.5f, 0.55f, 0.45f));

        var fireball = new SceneObject("Explosion");
        fireball.Transform.SetParent(Root);
        // The sine and cosine take i in radians, which scatters the flames on a circle of radius 2
        // around a point 2 behind the site, while height goes from 2 to 9.5 and size from 3 to 8.
        for (int i = 0; i < 6; i++)
            LevelProps.Shape("Fire", fireball.Transform, KitMeshes.Diamond, site + new Vector3(MathF.Sin(i) * 2f, 2f + i * 1.5f, MathF.Cos(i) * 2f - 2f), new Vector3(3f + i),
                             Orange, new Color(1f, 0.45f, 0.05f));
        // Parented to the fireball so that the sound object becomes active together with the
        // flames.
        OneShotSounds.Build("Blast", SoundEffects.Explosion(3)).Transform.SetParent(fireball.Transform);
        fireball.SetActive(false);

        var safe = Finish("Safe Point", NumberedLayouts.SafePoint, SoundEffects.Explosion(), fireball);
        // The banner belongs to the safe point: it shows with it.
        var plantedCanvas = UiBuild.Canvas("Planted Banner", Scenes.Mission.MissionUi.HudOrder + 4);
        plantedCanvas.Transform.SetParent(safe.Transform);
        // Banner returns its object hidden, so it is switched on here; from then on its visibility
        // follows the safe point it hangs under, which is switched off next.
        hud.Banner("txtPlanted", "BOMB PLANTED: RUN TO THE SAFE POINT BEHIND YOUR NEST (GREEN BEACON)", Green, plantedCanvas.Transform).SetActive(true);
        safe.SetActive(false);

        var place = new SceneObject("Bomb Place");
        place.Transform.SetParent(Root);
        LevelProps.Volume(place, site, new Vector3(5f, 4f, 5f));
        place.AddComponent<Trigger_BommPlace>(t => t.safePoint = safe);
        place.AddComponent<MinimapMarker>(m => m.Kind = MarkerKind.Objective);
        LevelProps.Beacon("Beacon", place.Transform, site, Orange);

        var panel = hud.Banner("missionPanel", "FOUR DOWN: PLANT THE BOMB AT THE FUEL DUMP (ORANGE BEACON)", Orange);
        PlaceBomb = level.AddComponent<Place_Bomb>(b => { b.bombPlacerObjects = [place]; b.missionPanel = panel; });
        var bomb = PlaceBomb;
        // The button comes last because it needs both the panel as its parent and the Place_Bomb
        // component whose method it calls.
        UiBuild.Button("btnHide", panel.Transform, "OK", bomb.hideMissionPanel, new Color(0.35f, 0.37f, 0.4f)).At(1, 0.5f, -40, 0, 60, 40);
    }

    /// <summary>A walkway from the tower to the radio mast high over the ground; the ground below fails the level, and the mast's end volume is live only once its edge was reached.</summary>
    private void Ridge()
    {
        // With a height of 12 and a length of 60 the walkway runs from z = -2 to z = -62. Its
        // centre lies half its thickness below the top, which puts the walking surface at exactly
        // 12.
        float top = NumberedLayouts.RidgeHeight, length = NumberedLayouts.WalkwayLength;
        var plank = new Color(0.5f, 0.4f, 0.28f);
        LevelProps.Block("Walkway", Root, new Vector3(0, top - 0.15f, -2f - length / 2f), new Vector3(1.8f, 0.3f, length), plank);
        // Posts stand at z = -12, -26, -40 and -54. Each is 11.7 high and centred at half that, so
        // it reaches from the ground to the underside of the walkway.
        for (float z = -12f; z > -length; z -= 14f)
            LevelProps.Shape("Post", Root, KitMeshes.Cube, new Vector3(0, (top - 0.3f) / 2f, z), new Vector3(0.3f, top - 0.3f, 0.3f), new Color(0.35f, 0.3f, 0.25f));
        // This gives -66. The platform is 8 deep, so its near edge falls at -62, flush with the
        // walkway's end; change either length and a gap or an overlap appears.
        float mastZ = -length - 6f;
        LevelProps.Block("Mast Platform", Root, new Vector3(0, top - 0.2f, mastZ), new Vector3(8f, 0.4f, 8f), new Color(0.45f, 0.46f, 0.48f));
        LevelProps.Shape("Platform Post", Root, KitMeshes.Cube, new Vector3(0, (top - 0.4f) / 2f, mastZ), new Vector3(1.2f, top - 0.4f, 1.2f), new Color(0.4f, 0.4f, 0.42f));
        LevelProps.Shape("Radio Mast", Root, KitMeshes.Cube, new Vector3(2.5f, top + 7f, mastZ - 2.5f), new Vector3(0.4f, 14f, 0.4f), new Color(0.7f, 0.2f, 0.2f), new Color(0.3f, 0.05f, 0.05f));

        var finish = Finish("Radio Mast Top", new Vector3(0, top, mastZ), SoundEffects.HeadShot(2), Flare(new Vector3(0, top, mastZ)), new Vector3(6f, 3f, 6f));
        var volume = finish.GetComponent<BoxCollider>()!;
        // Only the collider is disabled, so the beacon and the minimap mark still show the player
        // where to go. The edge volume, centred at z = -58 just before the platform, holds this
        // collider as the one to activate.
        volume.Enabled = false;
        var edge = new SceneObject("Mast Edge");
        edge.Transform.SetParent(Root);
        LevelProps.Volume(edge, new Vector3(0, top, -length + 2f), new Vector3(3f, 3f, 3f));
        edge.AddComponent<EdgeClimbTriggerActivate>(e => e.triggerToActivate = volume);

        var fire = new SceneObject("Fire");
        fire.Transform.SetParent(Root);
        // At 2.4 wide the burning volume covers more than the 1.8 of the walkway, so the fire
        // cannot be passed at the side. The flames at z = -34 to -30 lie within its depth of 5
        // around -32.
        LevelProps.Volume(fire, new Vector3(0, top, -32f), new Vector3(2.4f, 2.5f, 5f));
        fire.AddComponent<BurningGround>();
        for (int i = 0; i < 5; i++)
            LevelProps.Shape("Flame", fire.Transform, KitMeshes.Diamond, new Vector3(MathF.Sin(i * 2f) * 0.5f, top + 0.4f + (i % 2) * 0.4f, -34f + i), new Vector3(0.7f, 1.2f, 0.7f),
                             Orange, new Color(1f, 0.5f, 0.1f));

        var below = new SceneObject("Fall Volume");
        below.Transform.SetParent(Root);
        // Wide enough to catch a fall from any point of the walkway. Even if its full height of 7
        // is counted upwards from y = -2 it ends at 5, well under the walking surface at 12.
        LevelProps.Volume(below, new Vector3(0, -2f, -30f), new Vector3(400f, 7f, 400f));
        below.AddComponent<PlayerFall>();
    }

    /// <summary>
    /// Two sets of objects trade places here: those for walking and those for driving. The level
    /// starts on foot, so the driving set is switched off before ChangeController receives both.
    /// </summary>
    private void Truck()
    {
        var parked = NumberedLayouts.TruckParked;
        var truck = new SceneObject("Truck");
        truck.Transform.SetParent(Root);
        truck.Transform.Position = parked;
        truck.AddComponent<MeshRenderer>(r => { r.Mesh = LevelMeshes.Truck(); r.Material = new Material("truck", Color.White); });
        truck.AddComponent<BoxCollider>(c => { c.Size = new Vector3(2.4f, 2.6f, 7f); c.Center = new Vector3(0, 1.3f, 0); });
        truck.AddComponent<Body>(b => b.IsKinematic = true);
        truck.AddComponent<TruckDriving>();
        truck.AddComponent<MinimapMarker>(m => m.Kind = MarkerKind.Objective);
        // A collider tagged "Player" that travels with the truck; it belongs to the driving set
        // and is inactive while the player walks.
        var cab = new SceneObject("Cab") { Tag = "Player" };
        cab.Transform.SetParent(truck.Transform, false);
        cab.Transform.LocalPosition = new Vector3(0, 1.2f, -2.4f);
        cab.AddComponent<BoxCollider>(c => c.Size = new Vector3(2.2f, 2f, 1.8f));
        // The truck's front is towards negative z: the cab sits at -2.4, so this camera at +12
        // rides behind and above it.
        var chase = new SceneObject("Truck Camera") { Tag = "MainCamera" };
        chase.Transform.SetParent(truck.Transform, false);
        chase.Transform.LocalPosition = new Vector3(0, 5f, 12f);
        chase.Transform.LocalRotation = Transform.Euler(-16f, 0, 0);
        chase.AddComponent<Camera>(c => { c.FieldOfView = 60f; c.FarClip = 1200f; c.Depth = 2f; });
        // Parented to the truck so it moves along. At 3.2 to the side it lies 2 clear of the
        // truck's collider, whose half width is 1.2.
        var getOut = new SceneObject("Get Out Point");
        getOut.Transform.SetParent(truck.Transform, false);
        getOut.Transform.LocalPosition = new Vector3(-3.2f, 0.2f, 0);

        // Both switch areas hang under the level root and not under the truck, so they stay at the
        // parking place and the depot when it drives off.
        var byTheTruck = new SceneObject("Truck Switch Area");
        byTheTruck.Transform.SetParent(Root);
        LevelProps.Volume(byTheTruck, parked, new Vector3(9f, 4f, 11f));
        byTheTruck.AddComponent<ChangeControll_Trigger>();
        var atTheDepot = new SceneObject("Depot Switch Area");
        atTheDepot.Transform.SetParent(Root);
        LevelProps.Volume(atTheDepot, NumberedLayouts.Depot, new Vector3(20f, 4f, 20f));
        atTheDepot.AddComponent<ChangeControll_Trigger>();

        var walkHint = hud.Banner("txtWalkHint", "WALK TO THE TRUCK, THEN PRESS I (OR THE SWITCH) TO GET IN", Color.White);
        walkHint.SetActive(true);
        var driveHint = hud.Banner("txtDriveHint", "W / S DRIVE   A / D STEER   I GET OUT   DEPOT: GREEN BEACON", Green);
        SceneObject[] rcc = [cab, chase, driveHint];
        foreach (var obj in rcc) obj.SetActive(false);
        // The button's click needs the controller and the controller needs the button. Declaring
        // the variable first lets the lambda capture it and see the value assigned later; until
        // then the null check makes a click do nothing.
        ChangeController? controller = null;
        var button = UiBuild.Button("changeControllBtn", hud.Canvas, "TRUCK  (I)", () => controller?.ChangeControll(), new Color(0.25f, 0.5f, 0.3f))
            .At(0, 0.5f, 150, 40, 170, 60); // left of the view: the right edge holds the on-screen fire and weapon buttons
        button.Interactable = false;
        controller = level.AddComponent<ChangeController>(c =>
        {
            // Everything that belongs to walking, including the rounds panel found by OnFootHud.
            // An object added to the on-foot display must join this list to be swapped with the
            // rest.
            c.fpsControls = [player.Controller.GameObject, walkHint, missionHud.WinControls, .. OnFootHud()];
            c.rccControls = rcc;
            c.truck = truck;
            c.fpsPlayer = player.Controller.GameObject;
            c.fpsPos = getOut.Transform;
            c.changeControllBtn = button;
            c.mc = hud.Minimap;
        });
        // The end volume, 14 wide, lies inside the 20 wide switch area around the same point, so
        // an arriving truck enters the switch area first.
        Finish("Depot", NumberedLayouts.Depot, SoundEffects.HeadShot(2), Flare(NumberedLayouts.Depot), new Vector3(14f, 6f, 14f));
    }

    /// <summary>The rounds panel of the kit's HUD, put away while driving (the HUD keeps its crosshair and readout in step itself).</summary>
    private SceneObject[] OnFootHud() =>
        missionHud.WinMain.GetComponentsInChildren<Engine.Core.Transform>(true)
            .Where(t => t.GameObject.Name == "Ammo").Select(t => t.GameObject).ToArray();

    /// <summary>The camp that wakes when the walking guard tagged "Flesh" reaches the end of his round.</summary>
    private void Camp()
    {
        // The first enemy with at least two patrol points becomes the walker, which also makes
        // reading PatrolPoints[1] below valid. With no such guard the level simply has no camp.
        var walker = level.GetComponentsInChildren<EnemyAi>(true).FirstOrDefault(e => e.PatrolPoints.Count > 1);
        if (walker == null) return;
        walker.GameObject.Tag = triggerEnemy.FleshTag;
        var end = walker.PatrolPoints[1];
        // Swapping x and z and negating one gives a direction at right angles to the line from the
        // origin, so the camp stands 7 to the side of the guard's path end. For an end at (0, 0,
        // -40) the tents start at (-7, 0, -40).
        var beside = end + Vector3.Normalize(new Vector3(end.Z, 0, -end.X)) * 7f;
        var quiet = new SceneObject("Camp Asleep");
        quiet.Transform.SetParent(Root);
        var awake = new SceneObject("Camp Awake");
        awake.Transform.SetParent(Root);
        // Both camps use the same positions and differ only in the barrel's glow and the alarm
        // light, so exchanging one for the other looks like the same camp waking.
        foreach (var (camp, lit) in new[] { (quiet, false), (awake, true) })
        {
            LevelProps.Shape("Tent", camp.Transform, LevelMeshes.Tent(), beside, Vector3.One, Color.White);
            LevelProps.Shape("Tent", camp.Transform, LevelMeshes.Tent(), beside + new Vector3(4.5f, 0, 2f), Vector3.One, Color.White);
            var fire = lit ? new Color(1f, 0.55f, 0.1f) : Color.Black;
            LevelProps.Shape("Fire Barrel", camp.Transform, LevelMeshes.Barrel(), beside + new Vector3(2.2f, 0, -2.5f), Vector3.One, new Color(0.4f, 0.35f, 0.3f), fire);
            if (lit)
                LevelProps.Shape("Alarm Light", camp.Transform, KitMeshes.Diamond, beside + new Vector3(2.2f, 3f, -2.5f), new Vector3(0.6f), Color.White, new Color(1f, 0.2f, 0.1f));
        }
        var volume = new SceneObject("Camp Entrance");
        volume.Transform.SetParent(Root);
        LevelProps.Volume(volume, end with { Y = 0 }, new Vector3(2.5f, 3f, 2.5f));
        var panel = hud.Banner("missionPanel", "THE PATROL IS BACK: THE CAMP IS AWAKE. TAKE THEM DOWN", Orange);
        // Reacts to the tag given to the walker above; the same FleshTag goes to DisarmAfterEntry,
        // and the three uses must stay the same.
        volume.AddComponent<triggerEnemy>(t =>
        {
            t.fadeAnim = manager.pnWait?.GetComponent<Animator>();
            t.missionPanel = panel;
            t.scene1 = quiet;
            t.scene2 = awake;
        });
        // The guard walks his round again and again; the camp wakes the first time he gets back.
        volume.AddComponent<DisarmAfterEntry>(d => d.tag = triggerEnemy.FleshTag);
    }

    /// <summary>The commander: the first enemy; when he is down a banner says his rifle was found.</summary>
    private void Commander()
    {
        // Takes the first enemy found under the level, inactive ones included; a level without
        // enemies gets no commander and no banner.
        var commander = level.GetComponentsInChildren<EnemyAi>(true).FirstOrDefault();
        if (commander == null) return;
        commander.GameObject.Name = "Commander";
        var banner = hud.Banner("ak47_Unlock_Txt", "COMMANDER DOWN: HIS AK-47 IS RECOVERED", new Color(1f, 0.8f, 0.35f));
        commander.GameObject.AddComponent<Give_Reward_Ak47>(g => g.ak47_Unlock_Txt = banner);
    }
}
