using System.Runtime.CompilerServices;
using Longshot.Engine.Core;
using Longshot.Engine.Input;

namespace Longshot.Engine.Ui;

/// <summary>
/// The UI of one world: its canvases, and the pointer and keyboard dispatch that runs in the input phase of every
/// frame (<see cref="FramePhase.Input"/>).
/// <list type="bullet">
/// <item>Each frame the control under the pointer (<see cref="UiHitTest.TopmostAt"/>) is marked as hovered.</item>
/// <item>A left press starts on that control; a slider follows the pointer while the button is held.</item>
/// <item>On release a button is clicked only if the release is over the same button the press began on.</item>
/// <item>The keyboard and gamepad focus follows (<see cref="Navigation"/>).</item>
/// <item>"Submit" clicks the focused button when the focus is deliberate (<see cref="UiNavigation.FocusIsDeliberate"/>),
/// else the front-most usable button marked <see cref="Button.IsDefault"/>, else the focused one; "Cancel" clicks
/// the front-most one marked <see cref="Button.IsCancel"/>.</item>
/// <item>Controls under a <see cref="PressGuard"/> that is still guarding take no press.</item>
/// </list>
/// Listener exceptions are logged and the frame goes on.
/// </summary>
public sealed class UiSystem
{
    public const string SubmitButton = "Submit";
    public const string CancelButton = "Cancel";

    private static readonly ConditionalWeakTable<World, UiSystem> systems = new();

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly List<UiDrawItem> drawList = new();
    private bool installed;

    private UiSystem(World world) => this.world = world;

    /// <summary>The control the pointer is over this frame, or null.</summary>
    public Selectable? Hovered { get; private set; }

    /// <summary>The control the press under way began on, or null.</summary>
    public Selectable? Pressed { get; private set; }

    /// <summary>The keyboard and gamepad focus.</summary>
    public UiNavigation Navigation { get; } = new();

    /// <summary>
    /// The player's UI scale (1 is the layouts' own size): every canvas that follows it is laid out on its reference
    /// area divided by this, so its contents are drawn this much larger, as far as each canvas's design size allows.
    /// </summary>
    public float ContentScale
    {
        get => contentScale;
        set => contentScale = float.IsFinite(value) && value > 0f ? value : 1f;
    }

    private float contentScale = 1f;

    /// <summary>True while the pointer is over any raycast target, so the game can ignore presses meant for the UI.</summary>
    public bool PointerOverUi { get; private set; }

    public static UiSystem For(World world) => systems.GetValue(world, w => new UiSystem(w));

    /// <summary>Hooks the dispatch into the world's frame; a second call does nothing.</summary>
    public static void Install(World world)
    {
        var system = For(world);
        if (system.installed) return;
        system.installed = true;
        world.AddSystem(FramePhase.Input, system.Dispatch);
    }

    internal void AddCanvas(Canvas canvas) => canvases.Add(canvas);

    /// <summary>Enabled canvases on active objects, back to front (ascending sort order, ties in creation order).</summary>
    public IReadOnlyList<Canvas> CanvasesBackToFront()
    {
        canvases.RemoveAll(static c => c.IsDestroyed);
        sorted.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled) continue;
            int at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > c.SortOrder) at--;
            sorted.Insert(at, c);
        }
        return sorted;
    }

    internal List<UiDrawItem> CollectDrawList()
    {
        UiDrawOrder.Collect(world, drawList);
        return drawList;
    }

    private void Dispatch()
    {
        var input = world.Input;
        var point = input.PointerPosition;
        if (Pressed != null && !Usable(Pressed)) SetPressed(null);

        if (canvases.Count == 0)
        {
            // No UI in this world: nothing to hover, press or submit, and no per-frame cost for UI-less scenes.
            SetHovered(null);
            SetPressed(null);
            PointerOverUi = false;
            Navigation.Focus(null);
            return;
        }
        var target = UiHitTest.TopmostTargetAt(world, point);
        PointerOverUi = target != null;
        SetHovered(target == null ? null : UiHitTest.InteractableOwnerOf(target));

        if (input.GetPointerDown(PointerButton.Left))
        {
            // A press on a guarded window's control is caught (nothing beneath is pressed) but begins nothing.
            SetPressed(Hovered != null && PressGuard.Blocks(Hovered) ? null : Hovered);
            Pressed?.OnPointerDown(point);
        }
        else if (Pressed != null && input.GetPointer(PointerButton.Left))
        {
            Pressed.OnPointerDrag(point);
        }
        else if (Pressed != null)
        {
            var released = Pressed;
            SetPressed(null);
            released.OnPointerUp(overThis: ReferenceEquals(Hovered, released));
        }

        Navigation.Update(drawList, input, Hovered);
        if (input.GetButtonDown(SubmitButton))
        {
            var focused = Navigation.FocusedButton;
            (focused != null && Navigation.FocusIsDeliberate ? focused : FrontMost(static b => b.IsDefault) ?? focused)?.Click();
        }
        if (input.GetButtonDown(CancelButton)) FrontMost(static b => b.IsCancel)?.Click();
    }

    private static bool Usable(Selectable s) => s.IsActiveAndEnabled && s.Interactable;

    private Button? FrontMost(Func<Button, bool> marked)
    {
        var items = CollectDrawList();
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].Element is Button b && b.Interactable && marked(b)) return b;
        return null;
    }

    private void SetHovered(Selectable? s)
    {
        if (ReferenceEquals(Hovered, s)) return;
        if (Hovered is not null) Hovered.IsPointerOver = false;
        Hovered = s;
        if (s is not null) s.IsPointerOver = true;
    }

    private void SetPressed(Selectable? s)
    {
        if (ReferenceEquals(Pressed, s)) return;
        if (Pressed is not null) Pressed.IsPointerDown = false;
        Pressed = s;
        if (s is not null) s.IsPointerDown = true;
    }
}
