/*
 * Pins the link between the static properties of GlobalValue and mu_GlobalValue and the keys of
 * the settings store. The properties take no store argument and work on that of the current host,
 * so a host is created before each test and disposed after it. Tables of delegates feed the
 * theories, which write on one side and read on the other: through a property and then the raw
 * key, the reverse, or through two properties that share a key. A key text changed by mistake
 * therefore fails here even if getter and setter still agree with each other.
 */
using Longshot.Engine.Hosting;
using Longshot.Game.State;

namespace Longshot.Game.Tests.State;

public class GlobalValueTests : IDisposable
{
    private readonly EngineHost host = new(throwOnLoggedException: true);

    public void Dispose() => host.Dispose();

    /// <summary>Each integer property and the stored key it reads (the key texts are the stored format).</summary>
    public static TheoryData<string, Func<int>> IntegerReads => new()
    {
        { "TotalCash", () => GlobalValue.TotalCash },
        { "TotalGold", () => GlobalValue.TotalGold },
        { "MusicHandler", () => GlobalValue.MusicHandler },
        { "SoundHandler", () => GlobalValue.SoundHandler },
        { "GameRated", () => GlobalValue.GameRated },
        { "FirstRun", () => GlobalValue.FirstRun },
        { "CurrentWeaponCat", () => GlobalValue.CurrentWeaponCat },
        { "CurrentWeaponList", () => GlobalValue.CurrentWeaponList },
        { "CurrentModeIndexString", () => GlobalValue.CurrentModeIndex },
        { "CurrentLevel", () => GlobalValue.CurrentLevel },
        { "PlayerIndex", () => GlobalValue.PlayerIndex },
        { "GameSound", () => GlobalValue.GameSound },
        { "TotalCoins", () => mu_GlobalValue.TotalCoin },
        { "LoadoutID", () => mu_GlobalValue.SelectedLoadout },
        { "FirstOpen", () => mu_GlobalValue.FirstOpen },
    };

    [Theory]
    [MemberData(nameof(IntegerReads))]
    public void PropertyReadsZeroFromAFreshStoreThenWhatIsStoredUnderItsKey(string key, Func<int> read)
    {
        // Read before anything is written, so this is the default for a missing key. The later 41
        // and -3 show that each read goes back to the store and that negative values are not
        // clamped.
        Assert.Equal(0, read());
        host.Settings.SetInt(key, 41);
        Assert.Equal(41, read());
        host.Settings.SetInt(key, -3);
        Assert.Equal(-3, read());
    }

    [Fact]
    public void FreshStoreReadsEmptyTextsFalseAndZeroFloat()
    {
        Assert.False(GlobalValue.AutoFire);
        Assert.Equal(0f, GlobalValue.GameMusic);
        // Assert.Equal tells null from an empty string, so a missing text key has to read as
        // empty, not as null.
        Assert.Equal("", GlobalValue.SaveMapData);
        Assert.Equal("", GlobalValue.SaveWeaponsData);
        Assert.Equal("", GlobalValue.SaveCharactersData);
        Assert.Equal("", GlobalValue.SceneToLoad);
        Assert.Equal("", mu_GlobalValue.Loadouts);
    }

    /// <summary>
    /// Each row writes through one property and reads through another backed by the same key. For
    /// example, CurrentLevel = 7 must come back as 7 from CurrentLevelIndex in both classes;
    /// changing the key on one side alone would split the value in two.
    /// </summary>
    public static TheoryData<string, Action<int>, Func<int>> SharedKeys => new()
    {
        { "GlobalValue.CurrentLevel -> CurrentLevelIndex", v => GlobalValue.CurrentLevel = v, () => GlobalValue.CurrentLevelIndex },
        { "GlobalValue.CurrentLevel -> mu.CurrentLevelIndex", v => GlobalValue.CurrentLevel = v, () => mu_GlobalValue.CurrentLevelIndex },
        { "mu.CurrentLevelIndex -> GlobalValue.CurrentLevel", v => mu_GlobalValue.CurrentLevelIndex = v, () => GlobalValue.CurrentLevel },
        { "TotalGold -> TotalDiamond", v => GlobalValue.TotalGold = v, () => mu_GlobalValue.TotalDiamond },
        { "TotalDiamond -> TotalGold", v => mu_GlobalValue.TotalDiamond = v, () => GlobalValue.TotalGold },
        { "PlayerIndex", v => GlobalValue.PlayerIndex = v, () => mu_GlobalValue.PlayerIndex },
        { "MusicHandler", v => mu_GlobalValue.MusicHandler = v, () => GlobalValue.MusicHandler },
        { "SoundHandler", v => GlobalValue.SoundHandler = v, () => mu_GlobalValue.SoundHandler },
    };

    [Theory]
    [MemberData(nameof(SharedKeys))]
    public void SharedKeysAreOneStoredValue(string pair, Action<int> write, Func<int> read)
    {
        write(7);
        // Assert.True is used for its message: a failure prints the pair's label, which the
        // delegates in the row could not supply.
        Assert.True(read() == 7, pair);
    }

    [Fact]
    public void TotalCoinsIsApartFromTotalCash()
    {
        // The coin value is read while only the cash is set, and the cash again after the coins
        // are set, so a leak in either direction would show.
        GlobalValue.TotalCash = 900;
        Assert.Equal(0, mu_GlobalValue.TotalCoin);
        mu_GlobalValue.TotalCoin = 5;
        Assert.Equal(900, GlobalValue.TotalCash);
        Assert.Equal(5, host.Settings.GetInt("TotalCoins"));
    }

    /// <summary>
    /// Every row writes 3, the value the theory looks for under the key; a new row has to do the
    /// same.
    /// </summary>
    public static TheoryData<string, Action> KeyTexts => new()
    {
        { "CurrentModeIndexString", () => GlobalValue.CurrentModeIndex = 3 },
        { "CurrentLevel", () => GlobalValue.CurrentLevelIndex = 3 },
        { "LoadoutID", () => mu_GlobalValue.SelectedLoadout = 3 },
        { "TotalCoins", () => mu_GlobalValue.TotalCoin = 3 },
        { "FirstOpen", () => mu_GlobalValue.FirstOpen = 3 },
        { "GameSound", () => GlobalValue.GameSound = 3 },
    };

    [Theory]
    [MemberData(nameof(KeyTexts))]
    public void PropertiesWriteTheirStoredKey(string key, Action write)
    {
        write();
        Assert.Equal(3, host.Settings.GetInt(key));
        // The mode index is stored under "CurrentModeIndexString", not under the property's own
        // name. The check matters for the row that sets CurrentModeIndex.
        Assert.False(host.Settings.HasKey("CurrentModeIndex"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    public void AutoFireReadsTrueOnlyForOne(int stored, bool expected)
    {
        // Stored as a raw integer because the property itself writes just 1 or 0. The values 2 and
        // -1 show that the getter compares with 1 and does not accept any non-zero number.
        host.Settings.SetInt("AutoFire", stored);
        Assert.Equal(expected, GlobalValue.AutoFire);
    }

    [Fact]
    public void AutoFireStoresOneAndZero()
    {
        // True goes first so that the stored value has to change back: on a fresh store a missing
        // key would read as 0 as well.
        GlobalValue.AutoFire = true;
        Assert.Equal(1, host.Settings.GetInt("AutoFire"));
        GlobalValue.AutoFire = false;
        Assert.Equal(0, host.Settings.GetInt("AutoFire"));
    }

    [Fact]
    public void TextsAndFloatsWriteThrough()
    {
        // The two spaces inside the brackets must come back unchanged, since the text is stored as
        // it is. 0.25 is exact in binary, so the float needs no tolerance.
        GlobalValue.SaveMapData = "{\"Maps\":[  ]}";
        GlobalValue.GameMusic = 0.25f;
        mu_GlobalValue.Loadouts = "1,0,0";
        Assert.Equal("{\"Maps\":[  ]}", host.Settings.GetString("SaveMapData"));
        Assert.Equal(0.25f, host.Settings.GetFloat("GameMusic"));
        Assert.Equal("1,0,0", host.Settings.GetString("LoadoutsUnlock"));
    }
}
