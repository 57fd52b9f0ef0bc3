/*
 * Checks the generated pictures by reading their pixels: surface textures, the scope overlay,
 * interface sprites and the cards of the campaign's mission groups. Exact images are not stored;
 * the tests measure properties such as opacity, colour counts, seams and mean brightness. The card
 * tests pair ShippedCampaign.Plan with the campaign by index, so both must keep the same order of
 * maps and groups. MeanColour, Brightest and MeanBrightness reduce a picture to the figures they
 * compare.
 */
using Longshot.Engine.Rendering;
using Longshot.Game.Content;
using Longshot.Game.Content.Levels;
using Longshot.Game.Content.Procedural;
using Longshot.Game.Content.Procedural.Textures;

namespace Longshot.Game.Tests.Content;

public class GeneratedPictureTests
{
    public static TheoryData<string> TextureNames => new(Textures().Keys);

    /// <summary>
    /// The values are the generator methods themselves, and the int passed to them is the seed.
    /// </summary>
    private static Dictionary<string, Func<int, Texture>> Textures() => new()
    {
        ["camouflage"] = ProceduralTextures.Camouflage,
        ["wood"] = ProceduralTextures.Wood,
        ["metal"] = ProceduralTextures.Metal,
        ["brick"] = ProceduralTextures.Brick,
        ["grass"] = ProceduralTextures.Grass,
        ["asphalt"] = ProceduralTextures.Asphalt,
    };

    [Theory]
    [MemberData(nameof(TextureNames))]
    public void SurfaceTexturesAreOpaqueVariedAndDeterministic(string name)
    {
        var texture = Textures()[name](3);
        Assert.Equal(ProceduralTextures.Size, texture.Width);
        var distinct = new HashSet<int>();
        // Pixels holds four bytes for each pixel, red, green, blue and alpha, so i + 3 is the
        // alpha.
        for (int i = 0; i < texture.Pixels.Length; i += 4)
        {
            Assert.Equal(255, texture.Pixels[i + 3]);
            // Packs the three colour bytes into one int so that the set counts whole colours: 255,
            // 128, 0 becomes 0xFF8000.
            distinct.Add(texture.Pixels[i] << 16 | texture.Pixels[i + 1] << 8 | texture.Pixels[i + 2]);
        }
        Assert.True(distinct.Count >= 4, $"{name} has only {distinct.Count} colours");

        // Without clearing, the second call could hand back the cached texture and the comparison
        // would say nothing about the generator.
        GeneratedCache.Clear();
        Assert.Equal(texture.Pixels, Textures()[name](3).Pixels);
        Assert.NotEqual(texture.Pixels, Textures()[name](4).Pixels);
    }

    [Fact]
    public void TilingTexturesMatchAcrossTheirEdges()
    {
        // Opposite edges should be about as alike as neighbouring columns, or a seam shows on every repeat.
        foreach (var texture in new[] { ProceduralTextures.Camouflage(), ProceduralTextures.Grass(), ProceduralTextures.Metal(), ProceduralTextures.Wood() })
        {
            int n = texture.Width;
            double seam = 0, inner = 0;
            for (int y = 0; y < n; y++)
            {
                // The last column meets the first when the texture repeats; the two middle columns
                // give the normal difference between neighbours.
                seam += Diff(texture.GetPixel(n - 1, y), texture.GetPixel(0, y));
                inner += Diff(texture.GetPixel(n / 2, y), texture.GetPixel(n / 2 + 1, y));
            }
            // The seam may be twice as rough as the interior. The extra 1 leaves room when the
            // middle columns are identical and inner is 0.
            Assert.True(seam <= inner * 2 + 1, $"{texture.Name}: seam {seam:F1} vs inner {inner:F1}");
        }
        static double Diff(Color a, Color b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
    }

    [Fact]
    public void ScopeOverlayIsClearInTheLensBlackOutsideWithAReticle()
    {
        var scope = ScopeOverlay.Build().Texture;
        int c = scope.Width / 2;
        Assert.Equal(1f, scope.GetPixel(0, 0).A, 2);
        Assert.Equal(0f, scope.GetPixel(0, 0).R, 2);
        // Forty pixels off both axes is inside the lens but clear of the reticle lines.
        Assert.Equal(0f, scope.GetPixel(c + 40, c + 40).A, 2);
        Assert.True(scope.GetPixel(c + 10, c).A > 0.5f, "fine horizontal line");
        Assert.True(scope.GetPixel(c, c - 10).A > 0.5f, "fine vertical line");
        // Three pixels beside the axis would miss a fine line, so an opaque pixel here shows that
        // the reticle has thickened this far out.
        Assert.True(scope.GetPixel(c - 200, c + 3).A > 0.9f, "thick post");
    }

    [Fact]
    public void UiSpritesHaveShapesOnTransparentGround()
    {
        foreach (var sprite in new[] { UiSprites.Lock(), UiSprites.Tick(), UiSprites.Cross(), UiSprites.Star(), UiSprites.Bullet(), UiSprites.Crosshair(), UiSprites.Button(), UiSprites.Panel(), UiSprites.Circle() })
        {
            var t = sprite.Texture;
            Assert.Equal(0f, t.GetPixel(0, 0).A, 2);
            int opaque = 0;
            // Starts at 3 to visit just the alpha bytes. Values above 200 count as opaque, which
            // leaves out the softer edge pixels.
            for (int i = 3; i < t.Pixels.Length; i += 4) if (t.Pixels[i] > 200) opaque++;
            int total = t.Width * t.Height;
            // The shape must cover more than a twentieth of the picture, yet not all of it.
            Assert.True(opaque > total / 20 && opaque < total, $"{sprite.Name}: {opaque} of {total} opaque");
            Assert.Equal(new RectI(0, 0, t.Width, t.Height), sprite.Region);
        }
    }

    [Fact]
    public void GroupCardsArePaintedWhenFirstShownNotWhenTheCampaignIsMade()
    {
        var campaign = GroupPictures.Assign(ShippedCampaign.Create(), ShippedCampaign.Plan);
        var cards = campaign.maps.SelectMany(m => m.missionGroups).Select(g => g.spriteMissionGroup!).ToList();
        Assert.DoesNotContain(cards, c => c.IsPainted);
        // Reading Texture is what paints a card. The second read must return the same object, and
        // the final check shows that the other cards stayed unpainted.
        var first = cards[0].Texture;
        Assert.Same(first, cards[0].Texture);
        Assert.Equal(new RectI(0, 0, first.Width, first.Height), cards[0].Region);
        Assert.Single(cards, c => c.IsPainted);
    }

    [Fact]
    public void EveryShippedGroupCardIsPaintedInTheGroupsLightTheNightOnesDark()
    {
        var campaign = GroupPictures.Assign(ShippedCampaign.Create(), ShippedCampaign.Plan);
        for (int i = 0; i < ShippedCampaign.Plan.Length; i++)
            for (int j = 0; j < ShippedCampaign.Plan[i].Groups.Length; j++)
            {
                float light = MeanBrightness(campaign.maps[i].missionGroups[j].spriteMissionGroup!.Texture);
                string where = ShippedCampaign.Plan[i].Groups[j].Name;
                // The limits leave a gap: a mean between 0.2 and 0.3 fails for night and day
                // alike, so the two cannot drift together unnoticed.
                if (ShippedCampaign.Plan[i].Groups[j].Time == DayTime.Night) Assert.True(light < 0.2f, $"{where}: {light:0.00}");
                else Assert.True(light > 0.3f, $"{where}: {light:0.00}");
            }
    }

    [Fact]
    public void EachGroupCardShowsItsOwnRegionsLandscapeAndOvercastHasNoSun()
    {
        var campaign = GroupPictures.Assign(ShippedCampaign.Create(), ShippedCampaign.Plan);
        for (int i = 0; i < ShippedCampaign.Plan.Length; i++)
            for (int j = 0; j < ShippedCampaign.Plan[i].Groups.Length; j++)
            {
                var plan = ShippedCampaign.Plan[i];
                var t = campaign.maps[i].missionGroups[j].spriteMissionGroup!.Texture;
                // Row 0 is the top of the picture, so 0.85 to 1 is the lowest 15 percent, where
                // the ground or sea is drawn.
                var (r, g, b) = MeanColour(t, 0.85f, 1f);
                string where = $"{plan.Name} / {plan.Groups[j].Name}";
                // The foreground: the harbour's sea is blue, the forest's floor green, the desert's sand warm.
                switch (plan.Style)
                {
                    case RegionStyle.Harbour: Assert.True(b > g && b > r, $"{where}: sea expected"); break;
                    case RegionStyle.Forest: Assert.True(g > b && g > r, $"{where}: forest floor expected"); break;
                    case RegionStyle.DesertTown: Assert.True(r > g && g > b, $"{where}: sand expected"); break;
                    // Only green over blue is required here, so a meadow with more red than green
                    // still passes.
                    case RegionStyle.MountainPass: Assert.True(g > b, $"{where}: alpine meadow expected"); break;
                }
                if (plan.Groups[j].Time == DayTime.Overcast)
                    Assert.True(Brightest(t) < 0.9f, $"{where}: an overcast sky has no bright sun ({Brightest(t):0.00})");
            }
    }

    private static (float R, float G, float B) MeanColour(Texture t, float fromV, float toV)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        // The fractions become whole rows, the end excluded: with a height of 200, 0.85 to 1
        // covers rows 170 to 199. The pixel count n rises in the inner loop's own step. The range
        // must hold at least one row, or the division gives NaN.
        for (int y = (int)(fromV * t.Height); y < (int)(toV * t.Height); y++)
            for (int x = 0; x < t.Width; x++, n++)
            {
                var c = t.GetPixel(x, y);
                r += c.R; g += c.G; b += c.B;
            }
        return ((float)(r / n), (float)(g / n), (float)(b / n));
    }

    private static float Brightest(Texture t)
    {
        float most = 0f;
        // Brightness is the plain average of the three channels, scaled to 0 to 1, so pure red
        // counts as a third. Alpha is ignored.
        for (int i = 0; i < t.Pixels.Length; i += 4) most = Math.Max(most, (t.Pixels[i] + t.Pixels[i + 1] + t.Pixels[i + 2]) / (3f * 255f));
        return most;
    }

    private static float MeanBrightness(Texture t)
    {
        double sum = 0;
        for (int i = 0; i < t.Pixels.Length; i += 4) sum += (t.Pixels[i] + t.Pixels[i + 1] + t.Pixels[i + 2]) / (3.0 * 255.0);
        return (float)(sum / (t.Pixels.Length / 4));
    }
}
