namespace Longshot.Engine.Ui;

/// <summary>
/// A push button: a press that begins and ends over it runs <see cref="OnClick"/>. The keyboard's "Submit" clicks the
/// top-most <see cref="IsDefault"/> button and "Cancel" the top-most <see cref="IsCancel"/> one.
/// </summary>
public sealed class Button : Selectable
{
    public Button() => OnClick = new ClickEvent(this);

    public ClickEvent OnClick { get; }

    /// <summary>Clicked by the "Submit" virtual button when it is the top-most such button.</summary>
    public bool IsDefault { get; set; }

    /// <summary>Clicked by the "Cancel" virtual button when it is the top-most such button.</summary>
    public bool IsCancel { get; set; }

    internal override void OnPointerUp(bool overThis)
    {
        if (overThis) Click();
    }

    /// <summary>Runs the listeners if the button can be used now (usable and not under a guard still guarding).</summary>
    internal void Click()
    {
        if (IsActiveAndEnabled && Interactable && !PressGuard.Blocks(this)) OnClick.Invoke();
    }
}
