using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Menus;

/// <summary>Builders for the parts every menu window is made of: the window canvas, panels, buttons, rows.</summary>
public static class MenuBuild
{
    /// <summary>A window's canvas; a modal one gets a full-window shade that catches every click beneath it.</summary>
    public static Canvas Window(string name, int sortOrder, bool modal)
    {
        var canvas = UiBuild.Canvas(name, sortOrder);
        if (modal) UiBuild.Image("Shade", canvas.Transform, MenuStyle.Shade, raycastTarget: true).Rect.Stretch(-2000f);
        return canvas;
    }

    /// <summary>A dark panel with a light border, centred unless placed otherwise.</summary>
    public static Image Panel(string name, Transform parent, float width, float height, bool catchesClicks = true)
    {
        var panel = UiBuild.Image(name, parent, Color.White, UiSprites.Panel(), raycastTarget: catchesClicks);
        return panel.At(0.5f, 0.5f, 0, 0, width, height);
    }

    /// <summary>The opaque panel of a window that opens over another screen.</summary>
    public static Image WindowPanel(string name, Transform parent, float width, float height) =>
        UiBuild.Image(name, parent, Color.White, UiSprites.SolidPanel(), raycastTarget: true).At(0.5f, 0.5f, 0, 0, width, height);

    public static Label Title(Transform parent, string text, float y = 28f, float width = 700f) =>
        UiBuild.Label("Title", parent, text, MenuStyle.TitleSize, MenuStyle.Text, bold: true).At(0.5f, 0, 0, y, width, 52);

    /// <summary>A button with a caption, state tints and the menus' look.</summary>
    public static Button Button(string name, Transform parent, string caption, Action onClick, Color? color = null, float fontSize = MenuStyle.CaptionSize)
    {
        var button = UiBuild.Button(name, parent, caption, onClick, color ?? MenuStyle.Accent);
        button.Colors = MenuStyle.ButtonStates;
        Caption(button).FontSize = fontSize;
        return button;
    }

    /// <summary>A square button showing an icon instead of a caption.</summary>
    public static Button IconButton(string name, Transform parent, Sprite icon, Action onClick, Color? color = null)
    {
        var button = Button(name, parent, "", onClick, color ?? MenuStyle.Quiet);
        UiBuild.Image("Icon", button.Transform, Color.White, icon).Rect.Stretch(10f);
        return button;
    }

    /// <summary>The caption label of a button made here.</summary>
    public static Label Caption(Button button) => button.GetComponentInChildren<Label>()!;

    /// <summary>A setting's row: its name on the left; the caller puts its control on the right.</summary>
    public static UiRect Row(string name, Transform parent, string text, float y, float width)
    {
        var row = UiBuild.Group(name, parent).Pin(new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(width, 52));
        UiBuild.Label("Name", row.Transform, text, MenuStyle.BodySize, MenuStyle.Text, HorizontalAlignment.Left, bold: true)
            .At(0, 0.5f, 0, 0, width * 0.55f, 44);
        return row;
    }

    /// <summary>An ON/OFF switch at the right of a row; its caption is the label that shows the state.</summary>
    public static Label Switch(UiRect row, string name, Action onClick)
    {
        var button = Button(name, row.Transform, Longshot.Game.Frontend.SettingsManager.Off, onClick, MenuStyle.Secondary, 22f).At(1, 0.5f, 0, 0, 150, 46);
        return Caption(button);
    }

    /// <summary>A value with minus and plus buttons at the right of a row; returns the value label.</summary>
    public static Label Stepper(UiRect row, string name, Action<int> onStep)
    {
        Button($"{name}Down", row.Transform, "-", () => onStep(-1), MenuStyle.Secondary, 30f).At(1, 0.5f, -170, 0, 56, 46);
        var value = UiBuild.Label($"{name}Value", row.Transform, "1.0x", 22f, MenuStyle.Text, bold: true).At(1, 0.5f, -76, 0, 88, 46);
        Button($"{name}Up", row.Transform, "+", () => onStep(1), MenuStyle.Secondary, 30f).At(1, 0.5f, 0, 0, 56, 46);
        return value;
    }

}
