using Longshot.Engine.Core;
using Longshot.Game.Content.Procedural.Textures;
using Longshot.Game.Progress;

namespace Longshot.Game.Content.Ui;

/// <summary>Builds a <see cref="StarRow"/>: three star pictures side by side, each <c>size</c> pixels, its centre pinned like <see cref="UiBuild.At"/>.</summary>
public static class StarRowBuild
{
    public static StarRow Build(string name, Transform parent, float size, float anchorX, float anchorY, float x, float y)
    {
        var group = UiBuild.Group(name, parent).Pin(new(anchorX, anchorY), new(x, y), new(size * 3.3f, size));
        var row = group.GameObject.AddComponent<StarRow>();
        row.stars = new Engine.Ui.Image[3];
        row.litSprite = UiSprites.Star();
        row.dimSprite = UiSprites.HollowStar();
        for (int i = 0; i < 3; i++)
            row.stars[i] = UiBuild.Image("Star " + (i + 1), group.Transform, StarRow.Dim, UiSprites.Star()).At(0.5f, 0.5f, (i - 1) * size * 1.1f, 0, size, size);
        row.Show(0);
        return row;
    }

    /// <summary>A row with a caption under each star, the stars <paramref name="spacing"/> apart so each caption has room.</summary>
    public static StarRow BuildCaptioned(string name, Transform parent, float size, float spacing, float anchorX, float anchorY, float x, float y)
    {
        var group = UiBuild.Group(name, parent).Pin(new(anchorX, anchorY), new(x, y), new(spacing * 3f, size + 30f));
        var row = group.GameObject.AddComponent<StarRow>();
        row.stars = new Engine.Ui.Image[3];
        row.captions = new Engine.Ui.Label[3];
        for (int i = 0; i < 3; i++)
        {
            row.stars[i] = UiBuild.Image("Star " + (i + 1), group.Transform, StarRow.Dim, UiSprites.Star()).At(0.5f, 0, (i - 1) * spacing, size / 2f, size, size);
            row.captions[i] = UiBuild.Label("Caption " + (i + 1), group.Transform, "", 15f, StarRow.Dim, bold: true).At(0.5f, 0, (i - 1) * spacing, size + 14f, spacing - 6f, 22);
        }
        row.Show(0);
        return row;
    }
}
