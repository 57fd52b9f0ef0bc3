/*
 * Builds the rebinding window from BindingTable, so a control added to the table gets its row here
 * without a change to the layout code. Each slot button calls ControlsManager.Listen with its
 * action index and slot, and the button's caption label goes into slotLabels under the same two
 * indices, which lets the manager find the text that belongs to a binding. The vertical layout
 * runs from the top down: the fixed list is placed below the longer column.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Content.Ui;
using Longshot.Game.Controls;
using Longshot.Game.Frontend;

namespace Longshot.Game.Content.Menus;

/// <summary>
/// "winControls": every control of the binding table in two columns, each with two keyboard-and-mouse slots and a
/// gamepad slot to click and rebind, the controls that cannot be rebound under them, and reset to defaults.
/// </summary>
public static class ControlsTemplate
{
    /// <summary>
    /// A row takes 176 + 3 * 124 + 2 * 6 = 560, which must stay below the column step of 600
    /// written out in Build. Buttons are RowHeight - 4 high, leaving 4 between rows.
    /// </summary>
    public const float RowHeight = 29f, SlotWidth = 124f, CaptionWidth = 176f;
    private const int FixedPerLine = 3;

    public static ObjectTemplate Create() => new("winControls", Build);

    private static SceneObject Build()
    {
        var canvas = MenuBuild.Window("winControls", MenuStyle.InnerWindowOrder, modal: true);
        var controls = canvas.GameObject.AddComponent<ControlsManager>();
        var panel = MenuBuild.WindowPanel("Panel", canvas.Transform, 1220, 690).Transform;
        MenuBuild.Title(panel, "CONTROLS", y: 18f);
        var close = MenuBuild.IconButton("btnClose", panel, UiSprites.Cross(), controls.Dispose, MenuStyle.Danger).At(1, 0, -22, 18, 56, 56);
        close.IsCancel = true;
        close.FocusFirst = true;
        controls.closeButton = close;
        UiBuild.Label("Hint", panel, "Click a slot, then press the new key, mouse button or gamepad button (Esc stops). A binding used elsewhere is swapped.",
                      16f, MenuStyle.Muted).At(0.5f, 0, 0, 70, 1100, 24);

        var actions = BindingTable.Actions;
        // Rounds up so that the first column takes the odd one: 15 actions give 8 and 7, and index
        // 8 becomes column 1, row 0.
        int perColumn = (actions.Length + 1) / 2;
        controls.slotLabels = new Label[actions.Length][];
        for (int column = 0; column < 2; column++)
        {
            float x = 30 + column * 600;
            // Spans the first two slots and the gap of 6 between them; the gamepad header starts
            // at x + 436, exactly where the third slot does.
            Header(panel, "KEYS AND MOUSE", x + CaptionWidth, 100, SlotWidth * 2 + 6);
            Header(panel, "GAMEPAD", x + CaptionWidth + SlotWidth * 2 + 12, 100, SlotWidth);
        }
        for (int a = 0; a < actions.Length; a++)
        {
            int column = a / perColumn, row = a % perColumn;
            float x = 30 + column * 600, y = 124 + row * RowHeight;
            UiBuild.Label("Action " + actions[a].Caption, panel, actions[a].Caption, 17f, MenuStyle.Text, HorizontalAlignment.Left, bold: true)
                .At(0, 0, x, y, CaptionWidth, RowHeight - 4);
            controls.slotLabels[a] = new Label[3];
            for (int s = 0; s < 3; s++)
            {
                // The click action needs its own copy, because the for loop's a is shared and
                // would equal actions.Length by the time of a click. The cast below relies on
                // BindingSlot's values 0 to 2, with the gamepad slot as 2 to stand under its
                // header.
                int action = a;
                var slot = (BindingSlot)s;
                var button = MenuBuild.Button($"btnBind {actions[a].Button} {slot}", panel, "-", () => controls.Listen(action, slot), MenuStyle.Secondary, 15f)
                    .At(0, 0, x + CaptionWidth + s * (SlotWidth + 6), y, SlotWidth, RowHeight - 4);
                controls.slotLabels[a][s] = MenuBuild.Caption(button);
            }
        }
        // Starts 7 below the longer column: 15 actions make 8 rows, so 124 + 8 * 29 + 7 = 363.
        float fixedY = 124 + perColumn * RowHeight + 7;
        // A gamepad entry of "-" means there is none, and the slash is then left out as well.
        var entries = BindingTable.Fixed.Select(f => f.Gamepad == "-" ? $"{f.Caption}: {f.Keyboard}" : $"{f.Caption}: {f.Keyboard} / {f.Gamepad}");
        // Three to a line, so the list stays inside the panel as it grows.
        string fixedText = string.Join("\n", entries.Chunk(FixedPerLine).Select(line => string.Join("     ", line)));
        // Rounds up to match the number of chunks: 7 entries make (7 + 2) / 3 = 3 lines and a
        // height of 74. The text has to end above 628, where the reset button begins.
        int lines = (BindingTable.Fixed.Length + FixedPerLine - 1) / FixedPerLine;
        UiBuild.Label("Fixed", panel, fixedText, 16f, MenuStyle.Muted).At(0.5f, 0, 0, fixedY, 1160, 24 * lines + 2);
        MenuBuild.Button("btnResetControls", panel, "RESET TO DEFAULTS", controls.OnResetClick, MenuStyle.Quiet, 18f).At(0.5f, 1, 0, -16, 300, 46);
        return canvas.GameObject;
    }

    private static void Header(Transform panel, string text, float x, float y, float width) =>
        UiBuild.Label("Header " + text, panel, text, 16f, MenuStyle.Gold, HorizontalAlignment.Center, bold: true).At(0, 0, x, y, width, 24);
}
