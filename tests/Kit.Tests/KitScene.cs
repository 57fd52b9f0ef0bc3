using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Hosting;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Rendering;
using Longshot.Kit.Ai;
using Longshot.Kit.Player;
using Longshot.Kit.Weapons;

namespace Longshot.Kit.Tests;

/// <summary>
/// A headless world with the kit installed (enemy layer 13), a flat floor, the player at the origin looking along
/// -Z, and whatever the test adds. Input is scripted through the engine's input model.
/// </summary>
public sealed class KitScene : IDisposable
{
    public const int EnemyLayer = 13;

    public KitScene(Action<KitScene>? build = null, IReadOnlyList<WeaponSetup>? weapons = null, bool player = true, int startingWeapon = 0, KitConfig? config = null)
    {
        Host = new EngineHost(throwOnLoggedException: true);
        Host.World.Random = new System.Random(7); // recoil, spread and enemy aim are random: keep every run the same
        Kit = FirstPersonKit.Install(Host.World, config ?? new KitConfig { EnemyLayer = EnemyLayer, AutoFire = () => AutoFire });
        Host.World.Scenes.Register("Test", () =>
        {
            var floor = new SceneObject("Floor");
            floor.AddComponent<BoxCollider>(b => { b.Size = new Vector3(600, 1, 600); b.Center = new Vector3(0, -0.5f, 0); });
            if (player) Player = PlayerRig.Build("Player", Vector3.Zero, 0f, weapons ?? [Rifle()], startingWeapon);
            build?.Invoke(this);
        });
        Host.Boot("Test");
        Host.Step();
    }

    public EngineHost Host { get; }
    public FirstPersonKit Kit { get; }
    public FirstPersonController Player { get; private set; } = null!;
    /// <summary>The stored switch the kit's configuration reads; setting it reads the settings again, as play resuming after the settings window does.</summary>
    public bool AutoFire
    {
        get => autoFire;
        set
        {
            autoFire = value;
            Kit.Input.ReloadSettings();
        }
    }

    private bool autoFire;
    public InputState Input => Host.Input;

    public PlayerWeapons Weapons => Player.GetComponent<PlayerWeapons>()!;
    public Weapon Held => Weapons.Current!;
    public Aiming Aiming => Player.Head!.GameObject.GetComponent<Aiming>()!;

    public static WeaponSetup Rifle(Action<Weapon>? more = null) => new("Rifle", w =>
    {
        w.ClipSize = 5; w.LoadedRounds = 5; w.ReserveRounds = 10; w.FireRate = 1f; w.ReloadTime = 2f;
        w.Damage = 90f; w.Range = 500f; w.SemiAutomatic = true; w.HasScope = true; w.ZoomFieldOfView = 12f;
        more?.Invoke(w);
    });

    public static WeaponSetup Gun(string name, Action<Weapon>? more = null) => new(name, w =>
    {
        w.ClipSize = 30; w.LoadedRounds = 30; w.ReserveRounds = 90; w.FireRate = 10f; w.ReloadTime = 1.5f; w.Damage = 20f; w.Range = 200f;
        more?.Invoke(w);
    });

    /// <summary>A plain box on a layer (a wall, a target) at a place.</summary>
    public static SceneObject Box(string name, Vector3 center, Vector3 size, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = center;
        obj.AddComponent<BoxCollider>(b => b.Size = size);
        return obj;
    }

    public static readonly CharacterLook Look = new(
        new Mesh("body", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1, 2]), new Material("b", Color.Gray),
        new Mesh("head", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], new Vector3[3], new Vector2[3], [0, 1, 2]), new Material("h", Color.Gray),
        new Vector3(0, 1.62f, 0), 0.13f);

    /// <summary>Holds keys for the following frames (until released).</summary>
    public void Hold(Key key, bool held = true) => Input.SetKey(key, held);

    public void HoldPointer(PointerButton button, bool held = true) => Input.SetPointer(button, held);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Presses a key for one frame and releases it.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Step();
        Hold(key, false);
        Step();
    }

    public void Click()
    {
        HoldPointer(PointerButton.Left);
        Step();
        HoldPointer(PointerButton.Left, false);
        Step();
    }

    public void Dispose() => Host.Dispose();
}
