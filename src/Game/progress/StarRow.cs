using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Game.Progress;

/// <summary>
/// A row of three stars: the first <see cref="Show"/> of them lit, the rest dim; or, for a win's result, each star
/// for its own rule (<see cref="ShowEarned"/>: the win, par time, the clean rule), with its caption under it.
/// </summary>
public sealed class StarRow : Behaviour
{
    /// <summary>What each star stands for, in the row's order.</summary>
    public static readonly Star[] Order = [Star.Win, Star.Par, Star.Clean];

    /// <summary>A caption under each star (none for a row without them).</summary>
    public Label[] captions = Array.Empty<Label>();

    public static readonly Color Lit = new(1f, 0.8f, 0.2f);
    public static readonly Color Dim = new(0.3f, 0.32f, 0.36f, 0.85f);

    public Image[] stars = Array.Empty<Image>();

    /// <summary>A lit star is filled and a dim one only outlined, so the two differ in shape as well as in colour.</summary>
    public Sprite? litSprite, dimSprite;

    /// <summary>How many stars are lit.</summary>
    public int Shown { get; private set; }

    public void Show(int count)
    {
        Shown = Math.Clamp(count, 0, stars.Length);
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i].Color = i < Shown ? Lit : Dim;
            if (litSprite != null && dimSprite != null) stars[i].Sprite = i < Shown ? litSprite : dimSprite;
        }
    }

    /// <summary>Lights, among the first <paramref name="revealed"/> stars, those whose rule was <paramref name="earned"/>; their captions brighten too.</summary>
    public void ShowEarned(Star earned, int revealed)
    {
        Shown = 0;
        for (int i = 0; i < stars.Length && i < Order.Length; i++)
        {
            bool lit = i < revealed && earned.HasFlag(Order[i]);
            if (lit) Shown++;
            stars[i].Color = lit ? Lit : Dim;
            if (i < captions.Length) captions[i].Color = lit ? Lit : i < revealed ? MissedCaption : Dim;
        }
    }

    /// <summary>A caption whose star was missed: plain, readable, not gold.</summary>
    public static readonly Color MissedCaption = new(0.7f, 0.72f, 0.76f);
}
