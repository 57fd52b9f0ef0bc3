using Longshot.Desktop.Rendering;

namespace Longshot.Desktop.Tests.Rendering;

public class MipChainTests
{
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(256, 64, 9)]
    [InlineData(5, 3, 3)] // 5x3, 2x1, 1x1
    public void LevelsHalveDownToOnePixel(int width, int height, int levels)
    {
        byte[] chain = MipChain.Build(new byte[width * height * 4], width, height, out int count);
        Assert.Equal(levels, count);
        long expected = 0;
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) expected += w * h * 4;
        Assert.Equal(expected, chain.Length);
    }

    [Fact]
    public void EachLevelAveragesTwoByTwoBlocksRoundingToNearest()
    {
        // 3x2 halves to 1x1 (sizes round down): the pixel is the rounded mean of the first 2x2 block.
        byte[] pixels =
        [
            0, 0, 0, 255, 100, 0, 0, 255, 40, 40, 40, 0,
            200, 0, 0, 255, 100, 4, 0, 255, 80, 40, 40, 0,
        ];
        byte[] chain = MipChain.Build(pixels, 3, 2, out int levels);
        Assert.Equal(2, levels); // 3x2, then 1x1
        Assert.Equal(pixels, chain[..24]);
        Assert.Equal(new byte[] { 100, 1, 0, 255 }, chain[24..28]);
    }
}
