using Longshot.Engine.Core;

namespace Longshot.Engine.Ui;

/// <summary>
/// Makes the buttons on this object and below it deaf for a moment each time it is shown: a pointer press that
/// begins, or a Submit or Cancel that arrives, within <see cref="Seconds"/> of real (unscaled) time is ignored. A
/// window that opens where the player was already clicking (to skip something, say) is then not answered by a
/// click meant for what was there before. A press held down from before the window opened never began on its
/// buttons, so it never clicks them either.
/// </summary>
public sealed class PressGuard : Behaviour
{
    public const float DefaultSeconds = 0.6f;

    private double shownAt = double.NegativeInfinity;

    /// <summary>How long after being shown presses are ignored, in unscaled seconds.</summary>
    public float Seconds { get; set; } = DefaultSeconds;

    /// <summary>True while presses are still ignored.</summary>
    public bool Guarding => IsActiveAndEnabled && World.Clock.UnscaledTimeExact - shownAt < Seconds;

    /// <summary>True when a guard on <paramref name="control"/>'s object or above it still ignores presses.</summary>
    public static bool Blocks(Selectable control)
    {
        for (var t = control.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<PressGuard>() is { Guarding: true }) return true;
        return false;
    }

    protected internal override void OnEnable() => shownAt = World.Clock.UnscaledTimeExact;
}
