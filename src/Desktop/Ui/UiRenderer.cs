using Longshot.Desktop.Rendering;
using Longshot.Engine.Core;
using Longshot.Engine.Ui;
using Raylib_cs;
using EngineColor = Longshot.Engine.Rendering.Color;
using Image = Longshot.Engine.Ui.Image;

namespace Longshot.Desktop.Ui;

/// <summary>
/// Draws the canvases over the 3D picture in the engine's draw order (the same order its hit testing uses).
/// A control's state (normal, highlighted, pressed, disabled) tints the images on its object, with the engine's
/// default tints when the control sets none. The focused control gets a frame on top.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly GpuTextureCache textures = new(TextureWrap.Clamp);
    private readonly FontCache fonts = new();
    private readonly List<UiDrawItem> items = new();
    private readonly ImageDrawer images;
    private readonly LabelDrawer labels;

    public UiRenderer()
    {
        images = new ImageDrawer(textures);
        labels = new LabelDrawer(fonts, new TextBuffers());
    }

    /// <summary>What the last <see cref="Draw"/> drew, back to front, with its rectangles in window pixels.</summary>
    public IReadOnlyList<UiDrawItem> Items => items;

    public void Draw(World world)
    {
        UiDrawOrder.Collect(world, items);
        labels.BeginFrame(world.ActiveScene);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            switch (item.Element)
            {
                case Image image:
                    images.Draw(image, item.ScreenRect, StateTintOf(image));
                    break;
                case Label label:
                    labels.Draw(label, item.ScreenRect, item.Scale, CaptionTintOf(label));
                    break;
                case Slider slider:
                    SliderDrawer.Draw(slider, item.ScreenRect, (slider.Colors ?? StateColors.Default).For(slider.State));
                    break;
            }
        }
        var navigation = UiSystem.For(world).Navigation;
        if (navigation.Focused is not null) FocusRing.Draw(navigation.FocusedScreenRect);
    }

    /// <summary>The control's own images take its state tint; a picture inside a disabled control (an arrow's icon) fades with it.</summary>
    private static EngineColor StateTintOf(Image image)
    {
        var control = image.GetComponent<Selectable>();
        if (control != null) return (control.Colors ?? StateColors.Default).For(control.State);
        var owner = image.GetComponentInParent<Selectable>();
        return owner is { Interactable: false } ? (owner.Colors ?? StateColors.Default).Disabled : EngineColor.White;
    }

    /// <summary>A caption inside a disabled control fades with it; other states leave text as it is.</summary>
    private static EngineColor CaptionTintOf(Label label)
    {
        var control = label.GetComponentInParent<Selectable>();
        return control is { Interactable: false } ? (control.Colors ?? StateColors.Default).Disabled : EngineColor.White;
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
