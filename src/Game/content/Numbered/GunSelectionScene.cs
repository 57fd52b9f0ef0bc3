/*
 * Builds the gun selection scene in code whenever the registry runs the registered builder. The
 * bay comes first: camera, light, props and one hidden, fitted model per numbered gun on a turning
 * top. The model array then goes to a Gun_Selection component on the canvas, and the overlay binds
 * its buttons to that component's methods and hands it the labels it needs. The position in the
 * array is the gun's identity throughout: the models follow the order of NumberedGuns.All, and
 * GunSelectionView looks up its texts by the same index.
 */
using System.Numerics;
using Longshot.Engine.Audio;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Arsenal;
using Longshot.Game.Content.Menus;
using Longshot.Game.Content.Procedural.Meshes;
using Longshot.Game.Content.Procedural.Sounds;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Scenes;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;
using Longshot.Game.State;
using Longshot.Kit.Visual;

namespace Longshot.Game.Content.Numbered;

/// <summary>
/// "Gun_Selection": the numbered levels' guns, one at a time on a turning stand in a lit bay, with the shown
/// gun's numbers and price against the numbered levels' own cash, buy, the arrows, back to the menu and on to
/// the level, and the dialogue for too little cash.
/// </summary>
public static class GunSelectionScene
{
    /// <summary>
    /// Shares LevelSelection's constant, so the name registered here and the name used there cannot
    /// drift apart.
    /// </summary>
    public const string Name = LevelSelection.GunSelectionScene;

    /// <summary>Who makes the gun models on the stand: the store's gun parts unless a test puts others here.</summary>
    public static IGunModels Models { get; set; } = new ArsenalGunModels();

    /// <summary>
    /// Registering builds nothing yet. The lambda delays Build, so the stored level is read when
    /// the scene is built and not when it is registered.
    /// </summary>
    public static void Register(SceneRegistry scenes, GameContent content) => scenes.Register(Name, () => Build(content));

    /// <summary>
    /// The order matters: Bay makes the models before the screen component receives them, and
    /// Overlay runs last because its buttons call that component and its labels are stored in it.
    /// </summary>
    public static void Build(GameContent content)
    {
        Objects.Build(() => AdManagerObject.Build());
        Objects.Build(() => HubBuilder.Build(content, GameSounds.AddTo));
        var guns = Bay();
        var canvas = MenuBuild.Window("Gun_Selection", MenuStyle.ScreenOrder, modal: false);
        canvas.GameObject.AddComponent<AudioSource>();
        var screen = canvas.GameObject.AddComponent<Gun_Selection>(g => { g.guns = guns; g.buttonSound = SoundEffects.Click(); });
        Overlay(canvas.Transform, screen);
    }

    /// <summary>The stand under the camera, the guns on its turning top (all hidden; the screen shows one).</summary>
    private static SceneObject[] Bay()
    {
        // Look is reached through the static RenderSettings, so the sky, ambient light and fog set
        // here are not tied to an object of this scene. A scene that needs another look has to set
        // its own.
        var look = RenderSettings.Look;
        look.Sky = new SkyMaterial { ZenithColor = new Color(0.1f, 0.12f, 0.16f), HorizonColor = new Color(0.32f, 0.34f, 0.38f), GroundColor = new Color(0.12f, 0.12f, 0.13f) };
        look.AmbientColor = new Color(0.42f, 0.44f, 0.48f);
        look.FogEnabled = false;
        var camera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        camera.Transform.Position = new Vector3(0.62f, 1.36f, 2.05f);
        // The aim point is half a metre to the right of the stand, which is at x = 0. The gun
        // therefore appears left of the centre, clear of the specs card on the right.
        camera.Transform.LookAt(new Vector3(0.5f, 1.15f, 0f));
        camera.AddComponent<Camera>(c => { c.FieldOfView = 42f; c.FarClip = 60f; });
        var sun = new SceneObject("Key Light");
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(-0.4f, -0.8f, -0.45f), Vector3.UnitY);
        sun.AddComponent<Light>(l => { l.Intensity = 1.1f; l.Color = new Color(1f, 0.97f, 0.92f); });

        // The floor's centre lies half its 0.1 thickness below zero, so its top is at y = 0, where
        // the stand and the crates are placed.
        Prop("Floor", KitMeshes.Cube, new Vector3(0, -0.05f, -2f), new Vector3(14f, 0.1f, 10f), new Color(0.26f, 0.27f, 0.29f));
        Prop("Back Wall", KitMeshes.Cube, new Vector3(0, 2f, -4f), new Vector3(14f, 4.2f, 0.2f), new Color(0.2f, 0.22f, 0.25f));
        // Five crates at x = -2.6, -1.3, 0, 1.3 and 2.6, evenly spread about the stand and just in
        // front of the back wall.
        for (int i = 0; i < 5; i++)
            Prop($"Rack {i + 1}", StructureMeshes.Crate(0.8f), new Vector3(-2.6f + i * 1.3f, 0f, -3.3f), Vector3.One, new Color(0.55f, 0.5f, 0.42f));
        Prop("Stand", StructureMeshes.Stand(1f), Vector3.Zero, Vector3.One, Color.White);

        // Each gun is fitted as on the store's stand (one length for all), resting on the top
        var top = new SceneObject("Turntable");
        // This height has to agree with the top of the stand mesh; if the stand's scale changes,
        // the guns float or sink unless it follows.
        top.Transform.Position = new Vector3(0, 1.04f, 0);
        // At this size even the longest gun turns clear of the two arrows beside it.
        top.Transform.LocalScale = new Vector3(1f);
        // At 28 degrees per second a full turn takes just under 13 seconds.
        top.AddComponent<Turntable>(t => t.DegreesPerSecond = 28f);
        var guns = new SceneObject[NumberedGuns.All.Length];
        for (int i = 0; i < guns.Length; i++)
        {
            // Slot i must stay gun i of NumberedGuns.All. Sorting or skipping here would show one
            // gun's model beside another's name and lock.
            var gun = NumberedGuns.All[i];
            var model = Models.Build(gun, i);
            model.Transform.SetParent(top.Transform, false);
            StandFraming.Fit(model);
            // Lifts the model by half its height as scaled by the fitting: bounds 0.4 high at
            // scale 0.5 give a lift of 0.1. The bounds are in the model's own units, hence the
            // multiplication. A model without bounds stays where the fitting left it.
            if (StandFraming.LocalBounds(model) is { } bounds)
                model.Transform.LocalPosition += new Vector3(0, bounds.Size.Y * model.Transform.LocalScale.Y * 0.5f, 0);
            // The gun's numbers are copied onto its model, so the model carries its own
            // specification. Damage is per pellet: a shotgun gets the shared pellet count, and
            // other kinds count as one pellet.
            model.AddComponent<Frontend.Guns_Specification>(s =>
            {
                s.bullets = gun.Bullets;
                s.reloadTime = gun.ReloadSeconds;
                s.damage = gun.Damage;
                s.price = gun.Price;
                s.pellets = gun.Kind == NumberedGunKind.Shotgun ? NumberedGuns.ShotgunPellets : 1;
            });
            // The models all share one spot on the turntable, so each is hidden once it is fitted.
            model.SetActive(false);
            guns[i] = model;
        }
        return guns;
    }

    /// <summary>
    /// Places an unparented, drawn-only object: it gets a renderer but no collider. The name also
    /// names its material.
    /// </summary>
    private static void Prop(string name, Mesh mesh, Vector3 at, Vector3 scale, Color tint)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = at;
        obj.Transform.LocalScale = scale;
        obj.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = new Material(name, tint); });
    }

    /// <summary>
    /// Draws everything over the bay and fills the label, button and dialogue fields of the screen
    /// and its view. The level is read once here, so the title, the rifle notice and the play
    /// button agree on one plan.
    /// </summary>
    private static void Overlay(Transform canvas, Gun_Selection screen)
    {
        var plan = NumberedLevels.For(Preferences.Instance.Level);
        var back = MenuBuild.Button("btnBack", canvas, "BACK", () => screen.Button_Click("back"), MenuStyle.Quiet).At(0, 0, 100, 46, 160, 54);
        back.IsCancel = true;
        UiBuild.Label("txtLevel", canvas, $"LEVEL {plan.Number}: {plan.Name.ToUpperInvariant()}", 30f, Color.White, bold: true).At(0.5f, 0, -150, 46, 700, 44);
        // A rifle-only level plays with the free scoped rifle whatever is chosen here: the screen says so first.
        if (Mission.Set_SniperMissions.RoundsFor(plan.Number) is int rounds and > 0)
            UiBuild.Label("txtRifleOnly", canvas, $"RIFLE ONLY: THIS LEVEL IS PLAYED WITH A SCOPED RIFLE AND {rounds} ROUNDS", 18f, MenuStyle.Gold, bold: true)
                .At(0.5f, 0, -150, 88, 700, 26);
        // The "0" is only a starting text; the label is handed to the screen, as nothing here
        // writes the cash total.
        var cashBox = UiBuild.Image("Cash", canvas, MenuStyle.Bar).At(1, 0, -170, 46, 300, 54);
        UiBuild.Image("Coin", cashBox.Transform, Color.White, MenuIcons.Coin()).At(0, 0.5f, 30, 0, 34, 34);
        screen.total_cash = UiBuild.Label("total_cash", cashBox.Transform, "0", 26f, MenuStyle.Gold, HorizontalAlignment.Left, bold: true).At(0, 0.5f, 80, 0, 200, 40);
        UiBuild.Label("CashNote", canvas, "LEVEL CASH: won in levels, apart from the campaign's cash", 15f, MenuStyle.Muted).At(1, 0, -220, 90, 420, 22);

        // Both arrows are anchored to the left edge, at 70 and 690, so they stay 620 apart around
        // the gun at any canvas width.
        MenuBuild.IconButton("btnLeft", canvas, MenuIcons.Chevron(false), () => screen.Button_Click("left")).At(0, 0.5f, 70, 20, 72, 72);
        MenuBuild.IconButton("btnRight", canvas, MenuIcons.Chevron(true), () => screen.Button_Click("right")).At(0, 0.5f, 690, 20, 72, 72);

        var card = MenuBuild.Panel("Specs", canvas, 420, 540).At(1, 0.5f, -60, 40, 420, 540);
        var c = card.Transform;
        // The card's labels have two owners: the view writes name, kind and position, while the
        // number rows below are handed to the screen.
        var view = card.GameObject.AddComponent<GunSelectionView>(v => v.screen = screen);
        view.gunName = UiBuild.Label("txtGunName", c, "", 36f, Color.White, bold: true).At(0.5f, 0, 0, 40, 380, 46);
        view.gunKind = UiBuild.Label("txtGunKind", c, "", 17f, MenuStyle.Gold, bold: true).At(0.5f, 0, 0, 78, 380, 24);
        view.position = UiBuild.Label("txtPosition", c, "", 16f, MenuStyle.Muted).At(0.5f, 0, 0, 102, 380, 22);
        screen.bullet = Row(c, "BULLETS", 146);
        screen.reloadTime = Row(c, "RELOAD", 186);
        screen.damage = Row(c, "DAMAGE", 226);
        screen.price = Row(c, "PRICE", 276);
        screen.price.FontSize = 26f;
        screen.price.Color = MenuStyle.Gold;
        // The view receives this button's object and the note's object, so it can hide both once
        // the gun is unlocked.
        var buy = MenuBuild.Button("btnBuy", c, "BUY", screen.UnLock_Gun, MenuStyle.Secondary).At(0.5f, 1, 0, -150, 360, 56);
        view.buyButton = buy.GameObject;
        view.lockedNote = UiBuild.Label("txtLocked", c, "Buy this gun to play with it.", 16f, MenuStyle.Muted).At(0.5f, 1, 0, -116, 380, 22).GameObject;
        screen.nextBtn = MenuBuild.Button("nextBtn", c, $"PLAY LEVEL {plan.Number}", () => screen.Button_Click("next"), fontSize: 28f).At(0.5f, 1, 0, -36, 360, 62);
        screen.nextBtn.IsDefault = true;
        screen.nextBtn.FocusFirst = true;

        // The dialogue is a modal window of its own, moved under the canvas and left hidden. The
        // screen holds the reference to it, and OK calls noCashHide.
        var dialogue = MenuBuild.Window("noCashDialogue", MenuStyle.WindowOrder, modal: true).GrowsTo(560, 300);
        dialogue.Transform.SetParent(canvas);
        var d = MenuBuild.WindowPanel("Panel", dialogue.Transform, 560, 300).Transform;
        MenuBuild.Title(d, "NOT ENOUGH CASH", 40, 500);
        UiBuild.Label("Explain", d, "Win numbered levels to earn level cash,\nthen come back for this gun.", 20f, MenuStyle.Text).At(0.5f, 0, 0, 100, 500, 70);
        var ok = MenuBuild.Button("btnNoCashOk", d, "OK", screen.noCashHide).At(0.5f, 1, 0, -36, 200, 58);
        ok.IsDefault = true;
        ok.IsCancel = true;
        ok.FocusFirst = true;
        dialogue.GameObject.SetActive(false);
        screen.noCashDialogue = dialogue.GameObject;
    }

    /// <summary>
    /// Adds a caption on the left and an empty value on the right at the same height. Only the
    /// value label is returned; the values share one object name, so keep the reference and do not
    /// search by name.
    /// </summary>
    private static Label Row(Transform card, string caption, float y)
    {
        UiBuild.Label(caption, card, caption, 21f, MenuStyle.Muted, HorizontalAlignment.Left).At(0, 0, 120, y, 180, 30);
        return UiBuild.Label("Value", card, "", 23f, Color.White, HorizontalAlignment.Right, bold: true).At(1, 0, -120, y, 180, 30);
    }
}
