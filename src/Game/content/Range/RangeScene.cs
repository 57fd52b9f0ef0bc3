/*
 * Builds the practice range in one pass and leaves the running of it to components. The order in
 * Build matters: the kit is installed before its wind is set, and the terrain is made before the
 * props, targets and people that are set down on its heights. The player comes next, because the
 * overlay needs the player's aiming and transform. The soldier count travels from People through
 * Build to the RangeRound component. RangeTargets gets the start position and the lane list, so
 * plate distances are measured from the firing point.
 */
using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Kit;
using Longshot.Kit.Ai;
using Longshot.Kit.Hud;
using Longshot.Kit.Minimap;
using Longshot.Kit.Player;
using Longshot.Kit.Touch;
using Longshot.Kit.Visual;

namespace Longshot.Game.Content.Range;

/// <summary>
/// "Range": the place to try the first-person kit. A valley with a firing point, steel plates at 25, 50, 100 and
/// 200 m down the lane, a crosswind, two soldiers patrolling beside the lane who notice the player, a hostage by
/// the farmhouse, crates and walls for cover, the HUD, the minimap and the on-screen controls.
/// </summary>
public static class RangeScene
{
    public const string Name = "Range";
    public static readonly Vector3 Start = new(0f, 0f, 10f);
    /// <summary>
    /// Distance runs from Start towards negative Z, Side along X. With Start at Z 10, the 25 m
    /// plate stands at X -2, Z -15 and the 200 m one at X 5, Z -190.
    /// </summary>
    public static readonly (int Distance, float Side)[] Lanes = [(25, -2f), (50, 2.5f), (100, -4f), (200, 5f)];
    /// <summary>
    /// The lane runs along Z, so a wind with only an X part crosses it at a right angle.
    /// </summary>
    public static readonly Vector3 Wind = new(2.5f, 0f, 0f);

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        var kit = RangeKit.Install(World.Current);
        kit.Wind = Wind;
        Sky();
        var terrain = TerrainBuilder.Build(seed: 21, size: 640f, cells: 100, maxHeight: 28f, flatRadius: 150f);
        Ground(terrain);
        var props = new RangeProps(terrain);
        Scenery(props);
        RangeTargets.Build(props, Start, Lanes);
        int enemies = People(props);

        // Start has Y 0 and serves only for X and Z; without the terrain's height the player would
        // begin above or below the ground wherever it isn't at zero.
        var start = Start with { Y = terrain.HeightAt(Start.X, Start.Z) };
        var player = PlayerRig.Build("Player", start, 0f, RangeWeapons.Create());
        player.Bounds = new LevelBounds(new Vector2(-150f), new Vector2(150f)); // the valley floor; the hills beyond are scenery
        Overlay(player, enemies);
    }

    private static void Sky()
    {
        var look = RenderSettings.Look;
        look.Sky = new SkyMaterial
        {
            ZenithColor = new Color(0.25f, 0.45f, 0.78f),
            HorizonColor = new Color(0.8f, 0.85f, 0.9f),
            GroundColor = new Color(0.42f, 0.43f, 0.36f),
        };
        look.AmbientColor = new Color(0.45f, 0.47f, 0.52f);
        look.FogColor = new Color(0.76f, 0.82f, 0.88f);
        // Seen from the firing point, the 25, 50 and 100 m plates are nearer than the fog's start;
        // only the 200 m plate lies past it, well short of the end.
        look.FogStart = 120f;
        look.FogEnd = 700f;
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.4f, -0.75f, -0.5f), Vector3.UnitY);
        sun.AddComponent<Light>(l => { l.Intensity = 1.05f; l.Color = new Color(1f, 0.96f, 0.88f); });
    }

    private static void Ground(TerrainData terrain)
    {
        var ground = new SceneObject("Terrain");
        ground.AddComponent<MeshRenderer>(r => { r.Mesh = terrain.Mesh; r.Material = new Material("Terrain", Color.White); });
        var field = new SceneObject("Terrain Collider");
        // The height field is placed by its corner, so it moves back by half the terrain's size:
        // with size 640 it covers -320 to 320 on X and Z and lines up with the mesh, whose object
        // stays at the origin.
        field.Transform.Position = new Vector3(-terrain.Size / 2f, 0f, -terrain.Size / 2f);
        field.AddComponent<HeightFieldCollider>(h => { h.Width = terrain.Size; h.Length = terrain.Size; h.Heights = terrain.Heights; });
    }

    private static void Scenery(RangeProps props)
    {
        // The firing point: a low wall to the left to duck behind, crates to the right.
        props.Prop("Firing Wall", StructureMeshes.Wall(4f, 0.9f, 0.4f), Start.X - 4.5f, Start.Z - 2.5f, 0f, new Vector3(4f, 0.9f, 0.4f));
        // The last vector repeats the mesh's dimensions, so a change to the crate's size has to be
        // made in both places.
        props.Prop("Crate A", StructureMeshes.Crate(1f), Start.X + 4f, Start.Z - 1f, 10f, new Vector3(1f, 1f, 1f));
        props.Prop("Crate B", StructureMeshes.Crate(0.8f), Start.X + 4.2f, Start.Z + 0.3f, 35f, new Vector3(0.8f, 0.8f, 0.8f));
        props.Prop("Crate C", StructureMeshes.Crate(1f), Start.X - 5f, Start.Z - 2f, -12f, new Vector3(1f, 1f, 1f));
        props.Prop("Cover Wall Left", StructureMeshes.Wall(6f, 1.6f), -14f, -30f, 75f, new Vector3(6f, 1.6f, 0.3f));
        props.Prop("Cover Wall Right", StructureMeshes.Wall(6f, 1.6f), 16f, -70f, -60f, new Vector3(6f, 1.6f, 0.3f));
        props.Prop("Farmhouse", StructureMeshes.Building(seed: 5, width: 8f, depth: 6f, floors: 1), 22f, -42f, -20f, new Vector3(8f, 3f, 6f));
        props.Prop("Shed", StructureMeshes.Building(seed: 9, width: 5f, depth: 4f, floors: 1), -24f, -105f, 30f, new Vector3(5f, 3f, 4f));
        props.Prop("Road", StructureMeshes.Road(140f, 4f), 9f, -70f, 90f, sink: 0.02f);
        for (int i = 0; i < 14; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            // Even indices go left, odd ones right. The remainder spreads the trees between 28 and
            // 50 from the centre line without random numbers, so the layout repeats on each build
            // and the lane stays open: index 1 gives 37 % 23 = 14, so X 42 and Z 3.
            float x = side * (28f + (i * 37 % 23)), z = 20f - i * 17f;
            props.Prop($"Tree {i + 1}", NatureMeshes.Tree(i % 5 + 1), x, z, i * 41f, new Vector3(0.6f, 4f, 0.6f), sink: 0.1f);
        }
        for (int i = 0; i < 8; i++)
        {
            // The rocks fan out with distance: index 0 lies at X -8, Z -12 and index 7 at X 24.1,
            // Z -159. In the size below, the remainder is taken before the multiplication, which
            // gives 0.6, 0.95 or 1.3.
            float x = (i % 2 == 0 ? -1 : 1) * (8f + i * 2.3f), z = -12f - i * 21f;
            props.Prop($"Rock {i + 1}", NatureMeshes.Rock(i + 1, 0.6f + i % 3 * 0.35f), x, z, i * 67f, sink: 0.1f);
        }
    }

    /// <summary>Two soldiers walking beats beside the lane and a hostage by the farmhouse; returns the number of soldiers.</summary>
    private static int People(RangeProps props)
    {
        var soldier = CharacterMeshes.Enemy(1);
        var look = new CharacterLook(soldier.Body, new Material("Soldier", Color.White), soldier.Head, new Material("Soldier Head", Color.White),
            soldier.HeadPosition, soldier.HeadRadius)
        { Weapon = WeaponMeshes.Rifle(2).Mesh, WeaponMaterial = new Material("Soldier Rifle", Color.White) };
        Patrol(props, "Soldier 1", look, [new(-18f, 0, -60f), new(-8f, 0, -85f), new(-20f, 0, -95f)]);
        Patrol(props, "Soldier 2", look, [new(18f, 0, -120f), new(32f, 0, -150f), new(14f, 0, -160f)]);

        var civilian = CharacterMeshes.Player(2);
        var hostageLook = new CharacterLook(civilian.Body, new Material("Hostage", Color.White), civilian.Head, new Material("Hostage Head", Color.White),
            civilian.HeadPosition, civilian.HeadRadius);
        var at = new Vector3(17f, 0, -40f);
        EnemyRig.Build("Hostage", at with { Y = props.GroundAt(at.X, at.Z) }, 200f, hostageLook, civilian: true, civilianLayer: RangeKit.CivilianLayer);
        // Must equal the number of Patrol calls above, since RangeRound receives it as its count
        // of enemies; the hostage is left out.
        return 2;
    }

    private static void Patrol(RangeProps props, string name, CharacterLook look, Vector3[] points)
    {
        // The soldier starts on the first patrol point, which the loop below adds to the beat as
        // well. An empty array would throw here.
        var first = points[0] with { Y = props.GroundAt(points[0].X, points[0].Z) };
        var ai = EnemyRig.Build(name, first, 90f, look, hitPoints: 150f);
        ai.ViewDistance = 90f;
        foreach (var p in points) ai.PatrolPoints.Add(p with { Y = props.GroundAt(p.X, p.Z) });
        ai.FireSound = SoundEffects.Gunshot(4);
        ai.ShotDamage = 6f; // the range is for practice: its soldiers hurt less than a mission's
    }

    private static void Overlay(FirstPersonController player, int enemies)
    {
        var hud = HudBuilder.Build(sortOrder: 20);
        // The missions' scope picture, marks and breath hint, under the HUD as in a mission.
        hud.DrawsScope = false;
        // Relies on the player rig having put Aiming on the head's object. RangeScope needs it
        // too, and does nothing while it is null.
        var aiming = player.Head!.GameObject.GetComponent<Kit.Weapons.Aiming>()!;
        // Sort orders stack the layers: scope picture 19, HUD 20, on-screen controls 21. A new
        // canvas has to fit into this order.
        var scope = Scenes.Mission.MissionScope.Build(aiming, sortOrder: 19);
        hud.GameObject.AddComponent<RangeScope>(r => { r.aiming = aiming; r.scope = scope.Scope; r.breathFill = scope.BreathFill; });
        var map = MinimapController.Build(hud.Transform);
        map.SetTarget(player.Transform);

        var controls = new SceneObject("Controls");
        controls.AddComponent<Canvas>(c => c.SortOrder = 21);
        OnScreenControls.Build(controls.Transform);

        // The key names are filled in once, while the scene is built, so the text shows the
        // bindings of that moment.
        var help = KitUi.Label("Help", hud.Transform,
            Controls.BoundKeys.Fill("{MoveForward}{MoveLeft}{MoveBack}{MoveRight} move · mouse look · {Fire} fire · {Zoom} scope · {Steady} steady\n" +
                                "{Reload} reload · {Weapon1} {Weapon2} {Weapon3} / wheel weapons · {Jump} jump · {Crouch} crouch · Esc cursor"),
            13f, KitUi.Text.WithAlpha(0.85f), KitUi.TopLeft, new Vector2(28, 52), new Vector2(520, 40), HorizontalAlignment.Left, bold: false);
        help.VerticalAlignment = VerticalAlignment.Top;
        var message = KitUi.Label("Message", hud.Transform, "", 30f, Color.White, KitUi.Centre, new Vector2(0, -120), new Vector2(700, 44));
        hud.GameObject.AddComponent<RangeRound>(r => { r.Hud = hud; r.Message = message; r.Enemies = enemies; });
    }
}
