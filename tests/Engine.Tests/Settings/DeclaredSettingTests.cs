/*
 * Checks how whole-number, fractional and switch settings turn a stored value, or none, into the
 * value they read, each case against a fresh in-memory store. A null stored value skips the write,
 * so the key stays absent and the default has to come back.
 */
using Longshot.Engine.Settings;

namespace Longshot.Engine.Tests.Settings;

/// <summary>A setting declared with its default and bounds reads and writes its stored value within them.</summary>
public class DeclaredSettingTests
{
    [Theory]
    [InlineData(null, false, 65)]
    [InlineData(70, false, 70)]
    [InlineData(55, false, 55)]
    [InlineData(91, false, 65)]
    [InlineData(-3, false, 65)]
    [InlineData(120, true, 90)]
    [InlineData(10, true, 55)]
    public void AWholeNumberReadsItsDefaultWhenAbsentAndOutsideItsBoundsTheDefaultOrTheNearestBound(int? stored, bool clamp, int read)
    {
        var store = new MemorySettingsStore();
        // Default 65, bounds 55 to 90: a stored 120 reads 90 when clamped and 65 when not, while
        // 55 itself still counts as inside.
        var setting = new IntSetting("Fov", 65, 55, 90, ClampStored: clamp);
        if (stored is int v) store.SetInt("Fov", v);
        Assert.Equal(read, setting.Read(store));
        // Writing clamps whatever the flag says: 200 is stored as 90 in the unclamped cases too.
        setting.Write(store, 200);
        Assert.Equal(90, store.GetInt("Fov"));
    }

    [Theory]
    [InlineData(null, 0.12f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0f, 0.12f)]
    [InlineData(-4f, 0.12f)]
    [InlineData(6f, 0.12f)]
    [InlineData(float.NaN, 0.12f)]
    [InlineData(float.PositiveInfinity, 0.12f)]
    public void ANumberOutsideItsBoundsOrNotFiniteReadsItsDefault(float? stored, float read)
    {
        var store = new MemorySettingsStore();
        // The lower bound is the smallest positive float, so zero is already outside and reads
        // 0.12.
        var setting = new FloatSetting("Look", 0.12f, float.Epsilon, 5f);
        if (stored is float v) store.SetFloat("Look", v);
        Assert.Equal(read, setting.Read(store));
        setting.Write(store, float.NaN);
        Assert.Equal(0.12f, store.GetFloat("Look"));
    }

    [Theory]
    [InlineData(null, true, false, true)]
    [InlineData(null, false, true, false)]
    [InlineData(1, false, false, true)]
    [InlineData(0, true, true, false)]
    [InlineData(2, false, false, false)]
    [InlineData(2, false, true, true)]
    public void ASwitchReadsItsDefaultWhenAbsentAndIsOnAtOneOrAtAnyValueButZeroWhenSoDeclared(int? stored, bool defaultOn, bool anyNonZero, bool on)
    {
        var store = new MemorySettingsStore();
        if (stored is int v) store.SetInt("Flag", v);
        // A stored 2 tells the two modes apart: off when only 1 means on, on when any nonzero
        // value does.
        Assert.Equal(on, new FlagSetting("Flag", defaultOn, anyNonZero).Read(store));
    }
}
