/*
 * Builds the consent gate a run starts in. Register only stores Build under the scene's name, so
 * nothing is created until the registry runs it. Build then lays the panel over the backdrop and
 * hands all three button clicks to one PrivacyPolicyController.
 */
using Longshot.Engine.Rendering;
using Longshot.Engine.Scenes;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Ui;
using Longshot.Game.State.Boot;

namespace Longshot.Game.Content.Scenes;

/// <summary>The first scene of the game: the backdrop, the ad manager and the privacy-consent panel.</summary>
public static class BootScene
{
    public const string Name = State.SceneNames.Boot;
    public const string PrivacyPolicyLink = "https://longshot-game.example/privacy-policy";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    public static void Build()
    {
        BackdropScene.Build();
        AdManagerObject.Build();

        // The 720 by 420 here matches the panel's own size below; change the two together.
        var canvas = UiBuild.Canvas("Privacy Consent", 100).GrowsTo(720, 420);
        // Added before the buttons, because their click handlers are methods of this instance.
        var consent = canvas.GameObject.AddComponent<PrivacyPolicyController>(p => p.PrivacyPolicyLink = PrivacyPolicyLink);
        var panel = UiBuild.Image("Panel", canvas.Transform, UiBuild.PanelColor).At(0.5f, 0.5f, 0, 0, 720, 420);
        var p = panel.Transform;
        UiBuild.Label("Title", p, "Your privacy", 40f, Color.White, bold: true).At(0.5f, 0, 0, 50, 640, 56);
        UiBuild.Label("Text", p,
            "Longshot stores your progress on this computer and shows ads.\n" +
            "Read our privacy policy to learn more. Press Continue to accept it.",
            22f, UiBuild.TextColor).At(0.5f, 0, 0, 150, 660, 110);
        // Buttons 200 wide at offsets -230, 0 and 230 leave gaps of 30 between them.
        UiBuild.Button("btnPrivacy", p, "Privacy Policy", consent.OnClickPrivayButton, new Color(0.3f, 0.45f, 0.65f))
            .At(0.5f, 1, -230, -40, 200, 60);
        UiBuild.Button("btnQuit", p, "Quit", consent.OnClickQuitButton, new Color(0.55f, 0.2f, 0.2f)).At(0.5f, 1, 0, -40, 200, 60);
        var accept = UiBuild.Button("btnContinue", p, "Continue", consent.OnClickContinueButton).At(0.5f, 1, 230, -40, 200, 60);
        accept.IsDefault = true;
    }
}
