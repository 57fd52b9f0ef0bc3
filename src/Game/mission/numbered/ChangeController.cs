using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Physics;
using Longshot.Engine.Ui;
using Longshot.Kit.Minimap;
using Longshot.Kit.Player;

namespace Longshot.Game.Mission;

/// <summary>
/// Walking and driving: the key I (and the gamepad's Back) switches anywhere; the on-screen switch only reacts
/// while the player stands by the truck (<see cref="ChangeControll_Trigger"/>). Driving shows the truck's
/// controls and camera, frees its body and has the minimap follow it; getting out puts the player at
/// <see cref="fpsPos"/> and disables the switch again.
/// </summary>
public sealed class ChangeController : Behaviour
{
    public const Key SwitchKey = Key.I;
    public const GamepadButton SwitchPad = GamepadButton.Back;

    public static ChangeController? instance;

    public SceneObject[] fpsControls = Array.Empty<SceneObject>();
    public SceneObject[] rccControls = Array.Empty<SceneObject>();
    public SceneObject? truck;
    public SceneObject? fpsPlayer;
    public Transform? fpsPos;
    public Button? changeControllBtn;
    public bool isFpsControll = true;
    public MinimapController? mc;

    protected override void Start()
    {
        instance = this;
        foreach (var obj in fpsControls) obj.SetActive(true);
        foreach (var obj in rccControls) obj.SetActive(false);
        mc?.SetTarget(fpsPlayer?.Transform);
    }

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.GetKeyDown(SwitchKey) || input.GetGamepadDown(SwitchPad)) ChangeControll();
    }

    public void ChangeControll()
    {
        if (isFpsControll)
        {
            isFpsControll = false;
            Set_RCC_Controll();
            mc?.SetTarget(truck?.Transform);
        }
        else
        {
            isFpsControll = true;
            Set_FPS_Controll();
            mc?.SetTarget(fpsPlayer?.Transform);
        }
    }

    public void Set_RCC_Controll()
    {
        GameManager.Instance.FadeScreen();
        foreach (var obj in rccControls) obj.SetActive(true);
        foreach (var obj in fpsControls) obj.SetActive(false);
        if (truck?.GetComponent<Body>() is { } body) body.IsKinematic = false;
    }

    public void Set_FPS_Controll()
    {
        GameManager.Instance.FadeScreen();
        foreach (var obj in fpsControls) obj.SetActive(true);
        foreach (var obj in rccControls) obj.SetActive(false);
        if (truck?.GetComponent<Body>() is { } body) body.IsKinematic = true;
        if (fpsPlayer != null && fpsPos != null)
        {
            fpsPlayer.Transform.Position = fpsPos.Position;
            if (fpsPlayer.GetComponent<FirstPersonController>() is { } walker)
            {
                var forward = fpsPos.Forward;
                walker.Place(fpsPos.Position, MathF.Atan2(forward.X, -forward.Z) * 180f / MathF.PI);
            }
        }
        if (changeControllBtn != null) changeControllBtn.Interactable = false;
    }
}
