using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Game.Mission;

/// <summary>
/// On the scope overlay: in a night level the reticle lights up, a glowing copy over the black lines and the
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

    public bool Lit { get; private set; }

    protected override void OnEnable() => Apply(isNight());

    private void Apply(bool night)
    {
        Lit = night;
        glow?.SetActive(night);
        var colour = night ? Glow : ink;
        foreach (var bar in markBars) bar.Color = colour;
        foreach (var label in markLabels) label.Color = colour;
    }
}
