using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>"winControls": what each control does, for keyboard and mouse and for the gamepad.</summary>
public static class ControlsTemplate
{
    /// <summary>Action, keyboard and mouse, gamepad; the same bindings the input table holds.</summary>
    public static readonly (string Action, string Keyboard, string Gamepad)[] Rows =
    [
        ("Move", "W A S D", "Left stick"),
        ("Look", "Mouse", "Right stick"),
        ("Fire", "Left mouse button", "Right trigger"),
        ("Scope zoom", "Right mouse button or Z", "Left trigger"),
        ("Reload", "R", "X"),
        ("Jump", "Space", "A"),
        ("Crouch", "C", "B"),
        ("Pause", "Esc", "Start"),
        ("Menus", "Arrows, Enter, Esc", "D-pad, A, B"),
    ];

    public static ObjectTemplate Create() => new("winControls", Build);

    private static SceneObject Build()
    {
        var canvas = MenuBuild.Window("winControls", MenuStyle.InnerWindowOrder, modal: true);
        var controls = canvas.GameObject.AddComponent<ControlsManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 900, 590).Transform;
        MenuBuild.Title(panel, "CONTROLS");
        var close = MenuBuild.IconButton("btnClose", panel, UiSprites.Cross(), controls.Dispose, MenuStyle.Danger).At(1, 0, -22, 22, 60, 60);
        close.IsCancel = true;
        close.FocusFirst = true;
        Cell(panel, "KEYBOARD AND MOUSE", 250, 96, MenuStyle.Gold, bold: true);
        Cell(panel, "GAMEPAD", 590, 96, MenuStyle.Gold, bold: true);
        for (int i = 0; i < Rows.Length; i++)
        {
            float y = 136 + i * 46;
            var (action, keyboard, gamepad) = Rows[i];
            UiBuild.Label("Action " + action, panel, action, 21f, MenuStyle.Text, HorizontalAlignment.Left, bold: true).At(0, 0, 50, y, 190, 40);
            Cell(panel, keyboard, 250, y, MenuStyle.Text, bold: false);
            Cell(panel, gamepad, 590, y, MenuStyle.Text, bold: false);
        }
        return canvas.GameObject;
    }

    private static void Cell(Transform panel, string text, float x, float y, Engine.Rendering.Color color, bool bold) =>
        UiBuild.Label("Cell " + text, panel, text, bold ? 19f : 21f, color, HorizontalAlignment.Left, bold).At(0, 0, x, y, 320, 40);
}
