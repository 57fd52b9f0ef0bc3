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
}
