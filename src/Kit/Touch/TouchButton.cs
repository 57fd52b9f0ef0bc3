using Longshot.Engine.Core;
using Longshot.Engine.Ui;

namespace Longshot.Kit.Touch;

/// <summary>
/// Makes the control on its object hold a kit button (<see cref="Button"/>, for example "Zoom") while it is pressed
/// with the pointer, as a finger would hold it on a touch screen. The kit's input reader samples it every frame.
/// </summary>
public sealed class TouchButton : KitBehaviour
{
    private Selectable? control;

    /// <summary>The virtual button this control holds.</summary>
    public string Button { get; set; } = "";

    /// <summary>Pressed now: the press began on this control and the pointer is still over it.</summary>
    public bool IsPressed => control is { IsPointerDown: true, IsPointerOver: true } && IsActiveAndEnabled;

    protected override void Awake() => control = GetComponent<Selectable>();

    protected override void OnEnable() => Kit.Input.Add(this);

    protected override void OnDisable() => Kit.Input.Remove(this);
}
