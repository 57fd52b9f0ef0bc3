using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Kit.Visual;

namespace Longshot.Game.Mission;

/// <summary>
/// On the scope overlay: in a night level, or in the player's reticle colour when it is not black, the reticle lights up, a glowing copy over the black lines and the
/// hold-over marks drawn in the same glow, so the aim reads against a dark target. Checked each time the scope comes up.
/// </summary>
public sealed class ReticleIllumination : Behaviour
{
    public static readonly Color Glow = new(1f, 0.32f, 0.2f);

    public SceneObject? glow;
    public Image[] markBars = Array.Empty<Image>();
    public Label[] markLabels = Array.Empty<Label>();
    public Color ink = Color.Black;

    /// <summary>Whether the level being played is a night level.</summary>
    public Func<bool> isNight = static () => false;

    /// <summary>The player's reticle colour: any but the standard and black lights the reticle in it, by day and night, over the lens's black lines.</summary>
    public Func<ReticleColour> chosen = static () => Frontend.AccessibilitySettings.ReticleColour;

    public bool Lit { get; private set; }

    /// <summary>The colour the reticle and the marks are drawn in now.</summary>
    public Color Shown { get; private set; }

    protected override void OnEnable() => Apply(isNight());

    private void Apply(bool night)
    {
        var choice = chosen();
        bool own = choice is not (ReticleColour.Standard or ReticleColour.Black);
        Lit = night || own;
        var colour = own ? ReticleColours.Of(choice).Ink : night ? Glow : ink;
        Shown = Lit ? colour : ink;
        glow?.SetActive(Lit);
        if (glow != null)
            foreach (var part in glow.GetComponentsInChildren<Image>(includeInactive: true)) part.Color = colour;
        foreach (var bar in markBars) bar.Color = Shown;
        foreach (var label in markLabels) label.Color = Shown;
    }
}
