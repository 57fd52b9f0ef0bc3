using Longshot.Engine.Core;

namespace Longshot.Game.Mission;

/// <summary>
/// The pause popups of a world as they open and close: the campaign's (<see cref="PauseManager"/>) and the
/// kind-driven one the numbered levels use (<see cref="PopupGameplay"/> of kind <see cref="Popup.Pause"/>). Asking
/// whether one is up is then a look at a list of one or two, not a walk over every object of the scene each frame.
/// </summary>
public sealed class PausePopups
{
    private readonly List<Behaviour> shown = new();

    public static PausePopups Of(World world) => world.Service(static _ => new PausePopups());

    public void Shown(Behaviour popup)
    {
        if (!shown.Contains(popup)) shown.Add(popup);
    }

    public void Hidden(Behaviour popup) => shown.Remove(popup);

    /// <summary>True while a pause popup is up and not already on its way out (closed this frame).</summary>
    public bool AnyOpen
    {
        get
        {
            foreach (var popup in shown)
                if (IsPause(popup) && popup.IsActiveAndEnabled && !Closing(popup)) return true;
            return false;
        }
    }

    // The kind of a kind-driven popup is set after it is shown, so it is read when asked.
    private static bool IsPause(Behaviour popup) => popup is PauseManager || popup is PopupGameplay { popup: Popup.Pause };

    private static bool Closing(Behaviour popup)
    {
        for (var t = popup.Transform; t != null; t = t.Parent)
            if (t.GameObject.IsPendingDestroy) return true;
        return false;
    }
}
