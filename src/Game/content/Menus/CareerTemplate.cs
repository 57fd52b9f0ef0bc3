/*
 * Builds the career window as a frame of captions with empty value labels, which it hands to its
 * CareerManager through the values array. The captions come from CareerManager.Captions, and
 * values[i] belongs to captions[i], so that array alone decides the number and order of the rows.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>"winCareer": the career figures in two columns of caption and value, and a close button.</summary>
public static class CareerTemplate
{
    public static ObjectTemplate Create() => new("winCareer", Build);

    private static SceneObject Build()
    {
        var canvas = MenuBuild.Window("winCareer", MenuStyle.WindowOrder, modal: true).GrowsTo(760, 600);
        var career = canvas.GameObject.AddComponent<CareerManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 760, 600).Transform;
        MenuBuild.Title(panel, "CAREER RECORD");
        var close = MenuBuild.IconButton("btnClose", panel, UiSprites.Cross(), career.Dispose, MenuStyle.Danger).At(1, 0, -22, 22, 60, 60);
        close.IsCancel = true;
        // The cross is the window's one button, so it takes both the cancel role and the first
        // focus.
        close.FocusFirst = true;
        string[] captions = CareerManager.Captions;
        career.values = new Label[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            // Rows step by 46 from 110. Nine fit: the ninth ends at 110 + 8 * 46 + 40 = 518, while
            // a tenth would end at 564, past the note's top edge at 550.
            float y = 110 + i * 46;
            UiBuild.Label("Caption " + captions[i], panel, captions[i], MenuStyle.BodySize, MenuStyle.Muted, HorizontalAlignment.Left).At(0, 0, 120, y, 300, 40);
            career.values[i] = UiBuild.Label("Value " + captions[i], panel, "", MenuStyle.BodySize, MenuStyle.Text, HorizontalAlignment.Right, bold: true)
                .At(1, 0, -120, y, 260, 40);
        }
        UiBuild.Label("Note", panel, "Counted from every shot and every mission you have played.", 17f, MenuStyle.Muted).At(0.5f, 1, 0, -22, 680, 28);
        return canvas.GameObject;
    }
}
