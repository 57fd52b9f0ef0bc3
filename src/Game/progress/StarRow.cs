using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;

namespace Longshot.Game.Progress;

/// <summary>A row of three stars: the first <see cref="Show"/> of them lit, the rest dim.</summary>
public sealed class StarRow : Behaviour
{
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
}
