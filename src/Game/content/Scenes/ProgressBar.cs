/*
 * Builds a bar from two nested images and puts the slider on the outer one; a listener carries
 * each change of the slider's value to the inner image, so callers only need the returned slider.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Rendering;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Ui;

namespace Longshot.Game.Content.Scenes;

/// <summary>A read-only slider drawn as a bar whose fill follows the slider's value.</summary>
public static class ProgressBar
{
    public static Slider Build(string name, Transform parent, float width, float height)
    {
        var back = UiBuild.Image(name, parent, new Color(0.05f, 0.06f, 0.08f, 0.85f)).At(0.5f, 1, 0, -60, width, height);
        var fill = UiBuild.Image("Fill", back.Transform, new Color(0.95f, 0.65f, 0.15f)).Fill(3f);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var slider = back.GameObject.AddComponent<Slider>(s => s.Interactable = false);
        // Uses NormalizedValue rather than v, which depends on the slider's range.
        slider.OnValueChanged.AddListener(v => fill.FillAmount = slider.NormalizedValue);
        return slider;
    }
}
