using System.Numerics;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Longshot.Game.Ads.Display;

namespace Longshot.Game.Frontend;

/// <summary>
/// Keeps the top panel at the top of the window whatever its shape: a tall window fits the canvas to its width and
/// centres it, so the bar is moved up from the canvas's top to the window's. It also tells the ad screen where the
/// bar ends, so a banner at the top of the window sits below the bar instead of over BACK.
/// </summary>
public sealed class TopPanelPin : Behaviour
{
    public Canvas? canvas;
    public UiRect? buttons;
    public UiRect? backing;

    /// <summary>The bar's height in canvas units.</summary>
    public float barHeight = 84f;

    protected override void Start() => Apply();

    protected override void LateUpdate() => Apply();

    protected override void OnDisable() => AdScreen.Of(World.Current).TopInset = 0;

    private void Apply()
    {
        if (canvas == null) return;
        var fit = canvas.Fit(World.Current.ScreenSize);
        if (!(fit.Scale > 0f)) return;
        float top = -fit.Offset.Y / fit.Scale; // the window's top edge in canvas units (0 unless the window is taller)
        if (buttons != null) buttons.AnchoredPosition = new Vector2(buttons.AnchoredPosition.X, top);
        if (backing != null) backing.AnchoredPosition = new Vector2(backing.AnchoredPosition.X, top + barHeight);
        AdScreen.Of(World.Current).TopInset = (int)MathF.Ceiling(fit.ToScreen(new Vector2(0f, top + barHeight)).Y);
    }
}
