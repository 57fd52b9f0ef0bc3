/*
 * Assembles the rating prompt as a switched-off canvas and returns its root object, so the caller
 * has to activate it. No choice is stored here: each star button passes its value, 1 to 5, to the
 * GameManager, and the two lower buttons call it as well. Build also hands that manager the lit
 * stars, the hint and the submit button, through which it can change what the panel shows.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Mission;

namespace Longshot.Game.Content.Scenes.Mission;

/// <summary>The store-rating panel, shown over the success popup: five stars to pick, a pointing hint, submit (shown once a star is picked) and "not now".</summary>
public static class RatePanel
{
    public const int StarCount = 5;

    public static SceneObject Build(GameManager manager)
    {
        var canvas = UiBuild.Canvas("ratePanel", MissionUi.RateOrder).GrowsTo(620, 360);
        // It opens over the result while the hand may still be clicking: its first moment takes no press.
        canvas.GameObject.AddComponent<PressGuard>();
        UiBuild.Image("Shade", canvas.Transform, MissionUi.Shade, raycastTarget: true).Fill();
        var panel = UiBuild.Image("Panel", canvas.Transform, UiBuild.PanelColor, UiSprites.Panel()).At(0.5f, 0.5f, 0, 0, 620, 360);
        UiBuild.Label("Title", panel.Transform, "ENJOYING LONGSHOT?", 34f, MissionUi.Accent, bold: true).At(0.5f, 0, 0, 48, 560, 50);
        UiBuild.Label("Ask", panel.Transform, "Tap a star to rate the game.", 22f, UiBuild.TextColor).At(0.5f, 0, 0, 96, 560, 34);
        var stars = new SceneObject[StarCount];
        for (int i = 0; i < StarCount; i++)
        {
            // A for loop shares one i across its passes, so a lambda reading i would see 5 by the
            // time of a click; value is new on each pass.
            int value = i + 1;
            // Centres the row on the panel: five stars give -180, -90, 0, 90 and 180. Dividing by
            // 2f keeps an even count centred too.
            float x = (i - (StarCount - 1) / 2f) * 90f;
            var slot = UiBuild.Button($"btnStar{value}", panel.Transform, "", () => manager.RateStarClick(value), new Color(0.25f, 0.27f, 0.3f)).At(0.5f, 0.5f, x, 10, 76, 76);
            UiBuild.Image("Empty", slot.Transform, new Color(0.45f, 0.47f, 0.5f), UiSprites.Star()).Fill(8f);
            // Only the lit picture is kept for switching; hiding it uncovers the grey star
            // beneath.
            stars[i] = UiBuild.Image("Star", slot.Transform, MissionUi.Accent, UiSprites.Star()).Fill(8f).GameObject;
            stars[i].SetActive(false);
        }
        var hand = UiBuild.Label("hand", panel.Transform, "← TAP", 22f, Color.White, bold: true).At(0.5f, 0.5f, 262, 10, 90, 40).GameObject;
        var submit = UiBuild.Button("btnSubmit", panel.Transform, "SUBMIT", manager.SubmitRating).At(0.5f, 1, 110, -50, 200, 56).GameObject;
        submit.SetActive(false);
        UiBuild.Button("btnNotNow", panel.Transform, "NOT NOW", manager.RateNo, new Color(0.35f, 0.37f, 0.4f)).At(0.5f, 1, -110, -50, 200, 56);
        manager.stars = stars;
        manager.hand = hand;
        manager.btnSubmit = submit;
        canvas.GameObject.SetActive(false);
        return canvas.GameObject;
    }
}
