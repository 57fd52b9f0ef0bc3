using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>Base of everything drawn or clicked on a canvas. Adding one also gives the object a <see cref="UiRect"/> if it has none.</summary>
public abstract class UiElement : Behaviour
{
    private UiRect? rect;

    public UiRect Rect => rect ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object");

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    protected internal override void OnAttached() =>
        rect = GameObject.GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
}
