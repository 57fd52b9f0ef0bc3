/*
 * Checks that a layer name maps to one number and back, and that conflicting names and
 * out-of-range numbers are refused.
 */
using Longshot.Engine.Physics;

namespace Longshot.Engine.Tests.Physics;

public class LayerNameTests
{
    [Fact]
    public void GameNamesItsLayersOnceAndEachNameBelongsToOneLayer()
    {
        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal(-1, Layers.NameToLayer("Scenery"));
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Scenery"));

        // The name table is static and outlives the test, so the checks for an unknown name must
        // come first.
        Layers.SetName(21, "Scenery");
        Layers.SetName(21, "Scenery"); // a second start of the same game
        Assert.Equal(21, Layers.NameToLayer("Scenery"));
        Assert.Equal("Scenery", Layers.LayerToName(21));
        Assert.Equal(1 << 21, LayerMask.GetMask("Scenery").Value);

        Assert.Throws<ArgumentException>(() => Layers.SetName(22, "Scenery"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(0, "Ground"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.SetName(32, "Ground"));
    }
}
