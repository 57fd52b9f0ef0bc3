/*
 * Starts a mission scene, raises the scope for one of the two cases, and collects the labels that
 * are visible on canvases sorted below the fade. Each label must either carry an outline or have
 * its centre over one of the backing images, whose screen rectangles are gathered once. Labels
 * that have neither are listed by name and text in the failure message.
 */
using Longshot.Engine.Core;
using Longshot.Engine.Input;
using Longshot.Engine.Ui;
using Longshot.Game.Content.Scenes.Mission;
using Longshot.Kit.Visual;

namespace Longshot.Game.Tests.Mission;

/// <summary>Every text laid over the world in play, with and without the scope, reads on snow, sand and night: it has an outline or a solid back.</summary>
public class TextOverTheWorldTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryTextOverTheWorldHasAnOutlineOrASolidBack(bool scoped)
    {
        using var scene = new MissionScene();
        scene.Start();
        scene.Host.Step(3);
        if (scoped)
        {
            scene.Host.Input.SetKey(Key.Z, true);
            scene.Host.Step(2);
            scene.Host.Input.SetKey(Key.Z, false);
            scene.Host.Step(3);
        }
        var overWorld = Objects.FindAll<Label>()
            .Where(l => l.IsActiveAndEnabled && l.Text.Length > 0 && l.Color.A > 0.1f && l.GetComponentInParent<Canvas>() is { SortOrder: < MissionUi.FadeOrder })
            .ToList();
        // Without this, a scene that shows no text would pass with nothing checked.
        Assert.NotEmpty(overWorld);
        // The lens and anything 1000 or wider are left out, since a picture across the whole view
        // would otherwise excuse every label.
        var backs = Objects.FindAll<Image>()
            .Where(i => i.IsActiveAndEnabled && i.Color.A >= 0.5f && i.Sprite != KitSprites.Lens && i.GetComponentInParent<Canvas>() is { SortOrder: < MissionUi.FadeOrder })
            .Select(i => i.Rect.ComputeScreenRect())
            .Where(r => r.Width < 1000f)
            .ToList();
        var bare = overWorld.Where(l => l.Outline == null && !backs.Any(b => Inside(l.Rect.ComputeScreenRect(), b))).Select(l => $"{l.Name} \"{l.Text}\"").ToList();
        Assert.True(bare.Count == 0, "bare over the world: " + string.Join(", ", bare));
    }

    private static bool Inside(Longshot.Engine.Ui.RectF text, Longshot.Engine.Ui.RectF back)
    {
        // Only the centre counts, so long text may overhang its back.
        float cx = text.X + text.Width / 2f, cy = text.Y + text.Height / 2f;
        return cx >= back.X && cx <= back.X + back.Width && cy >= back.Y && cy <= back.Y + back.Height;
    }
}
