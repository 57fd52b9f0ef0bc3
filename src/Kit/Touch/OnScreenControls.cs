using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Kit.Input;
using Longshot.Kit.Visual;

namespace Longshot.Kit.Touch;

/// <summary>
/// The on-screen control window: round buttons on the right edge (a large fire button, zoom, reload, jump, crouch)
/// and weapon arrows, each holding its kit button while pressed. With the mouse they work while the cursor is free
/// (Esc frees it); on a touch screen they are the controls.
/// </summary>
public static class OnScreenControls
{
    public const string WindowName = "winControls";

    public static SceneObject Build(Transform canvas)
    {
        var window = KitUi.Group(WindowName, canvas);
        var t = window.Transform;
        Round(t, "FIRE", KitButtons.Fire, new Vector2(-70, 20), 104f, KitUi.Danger);
        Round(t, "ZOOM", KitButtons.Zoom, new Vector2(-170, -40), 66f, KitUi.Accent);
        Round(t, "RELOAD", KitButtons.Reload, new Vector2(-176, 52), 62f, KitUi.Text);
        Round(t, "JUMP", KitButtons.Jump, new Vector2(-76, -102), 62f, KitUi.Text);
        Round(t, "CROUCH", KitButtons.Crouch, new Vector2(-150, -138), 62f, KitUi.Text);
        Round(t, "←", KitButtons.PreviousWeapon, new Vector2(-186, 130), 42f, KitUi.Text);
        Round(t, "→", KitButtons.NextWeapon, new Vector2(-132, 130), 42f, KitUi.Text);
        window.GameObject.AddComponent<ControlsFade>();
        return window.GameObject;
    }

    private static void Round(Transform parent, string caption, string button, Vector2 position, float size, Color tint)
    {
        var obj = new SceneObject($"btn{button}");
        obj.Transform.SetParent(parent, false);
        var image = obj.AddComponent<Image>(i => { i.Sprite = KitSprites.Disc; i.Color = new Color(0.05f, 0.07f, 0.09f, 0.45f); });
        image.Rect.Pin(KitUi.Right, position, new Vector2(size, size));
        image.Rect.Pivot = new Vector2(0.5f, 0.5f);
        obj.AddComponent<Button>(b => b.Colors = new StateColors(Color.White, new Color(1.3f, 1.3f, 1.3f), new Color(1.8f, 1.6f, 1.2f), new Color(0.5f, 0.5f, 0.5f)));
        obj.AddComponent<TouchButton>(tb => tb.Button = button);
        KitUi.Image("Rim", obj.Transform, tint.WithAlpha(0.75f), KitSprites.Ring, KitUi.Centre, Vector2.Zero, new Vector2(size, size));
        KitUi.Label("Text", obj.Transform, caption, size > 80 ? 20f : 11f, tint, KitUi.Centre, Vector2.Zero, new Vector2(size, size));
    }
}
