/*
 * Runs one table of named cases against the memory store, the SQLite store and the SQLite store
 * reopened between writing and checking. StoresAndCases crosses the store kinds with the case
 * names, and StoreFollowsTheContract looks the name up in Cases, runs its write half, restarts the
 * subject and runs its check half. A new entry in Cases is therefore picked up for each store kind
 * without further wiring. Null arguments, use after disposal and problem reports need more than a
 * write and a check, so they have tests of their own.
 */
using Longshot.Engine.Settings;

namespace Longshot.Storage.Sqlite.Tests;

/// <summary>
/// The behaviour every <see cref="ISettingsStore"/> shares, run against each implementation. Each case writes,
/// the store restarts where it can, and the case checks what reads back.
/// </summary>
public sealed class SettingsStoreContractTests
{
    /// <summary>
    /// Combines what tends to break storage: both quote marks, a statement separator and comment
    /// marker, multi-byte characters, an emoji that takes two UTF-16 units, and an embedded NUL
    /// that would cut a C-style string short.
    /// </summary>
    private const string Tricky = "it's \"quoted\"; DROP TABLE settings; -- ünïcødé 日本語 🎯 \0 end";

    /// <summary>
    /// Values that a detour through decimal text or a plain equality check could blur. The literal
    /// 16_777_217f is itself rounded to 16,777,216, since a float has 24 significant bits.
    /// </summary>
    private static readonly float[] ExactFloats =
    [
        0.1f, -0f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, 16_777_217f, 123456.789f,
    ];

    /// <summary>
    /// Only pairs the two delegates. They run later, once for each store kind, so they must work on
    /// the store passed in and keep no state between runs.
    /// </summary>
    private static (Action<ISettingsStore> Write, Action<ISettingsStore> Check) Case(Action<ISettingsStore> write, Action<ISettingsStore> check) => (write, check);

    /// <summary>
    /// The keys double as the case names in the theory data, so they have to be unique: the indexer
    /// syntax would silently let a later entry replace an earlier one.
    /// </summary>
    private static readonly Dictionary<string, (Action<ISettingsStore> Write, Action<ISettingsStore> Check)> Cases = new()
    {
        ["absent keys read defaults"] = Case(_ => { }, store =>
        {
            Assert.Equal(0, store.GetInt("Coins"));
            Assert.Equal(0f, store.GetFloat("Coins"));
            Assert.Equal("", store.GetString("Coins"));
            // Defaults alone can't tell an absent key from a stored default; HasKey is what
            // separates them.
            Assert.False(store.HasKey("Coins"));
        }),
        ["int extremes round trip"] = Case(store =>
        {
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetInt("zero", 0);
        }, store =>
        {
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            Assert.Equal(0, store.GetInt("zero"));
            // A stored 0 reads the same as a missing key, so this proves that the row exists.
            Assert.True(store.HasKey("zero"));
        }),
        ["floats round trip bit for bit"] = Case(store =>
        {
            for (int i = 0; i < ExactFloats.Length; i++)
            {
                store.SetFloat($"f{i}", ExactFloats[i]);
            }
        }, store =>
        {
            for (int i = 0; i < ExactFloats.Length; i++)
            {
                // Compares bit patterns because 0f and -0f count as equal, so a lost sign would
                // pass a normal comparison. Both loops build the keys f0, f1 and so on from the
                // index.
                Assert.Equal(BitConverter.SingleToInt32Bits(ExactFloats[i]), BitConverter.SingleToInt32Bits(store.GetFloat($"f{i}")));
            }
        }),
        ["quotes, unicode and SQL text are kept literally in keys and values"] = Case(store =>
        {
            // The same text serves as key and value, so both routes into the store have to pass it
            // on as data rather than as SQL.
            store.SetString(Tricky, Tricky);
            store.SetInt("'; DELETE FROM settings; --", 5);
        }, store =>
        {
            Assert.Equal(Tricky, store.GetString(Tricky));
            Assert.Equal(5, store.GetInt("'; DELETE FROM settings; --"));
        }),
        ["empty and long strings round trip"] = Case(store =>
        {
            // An empty key is a legal key, unlike null, which the store rejects.
            store.SetString("", "empty key");
            store.SetString("empty value", "");
            store.SetString("long", new string('x', 200_000));
        }, store =>
        {
            Assert.Equal("empty key", store.GetString(""));
            // The empty value equals the default for texts, so only HasKey shows that it was kept.
            Assert.True(store.HasKey("empty value"));
            Assert.Equal("", store.GetString("empty value"));
            Assert.Equal(200_000, store.GetString("long").Length);
        }),
        ["keys are case and whitespace sensitive"] = Case(store =>
        {
            // Three separate entries: a lookup that ignored case would overwrite 1 with 2, and one
            // that trimmed spaces would overwrite it with 3.
            store.SetInt("TotalCash", 1);
            store.SetInt("totalcash", 2);
            store.SetInt("TotalCash ", 3);
        }, store =>
        {
            Assert.Equal(1, store.GetInt("TotalCash"));
            Assert.Equal(2, store.GetInt("totalcash"));
            Assert.Equal(3, store.GetInt("TotalCash "));
        }),
        ["a write of another type replaces the value and its type"] = Case(store =>
        {
            // A key holds one value of one type, not one per type. After the text is written, the
            // old 42 is gone and GetInt falls back to 0.
            store.SetInt("k", 42);
            store.SetString("k", "text");
            store.SetString("j", "text");
            store.SetFloat("j", 1.5f);
        }, store =>
        {
            Assert.Equal(0, store.GetInt("k"));
            Assert.Equal("text", store.GetString("k"));
            Assert.Equal(1.5f, store.GetFloat("j"));
            Assert.Equal("", store.GetString("j"));
        }),
        ["reading with another type gives the default and keeps the value"] = Case(store =>
        {
            store.SetFloat("f", 2.5f);
            store.SetInt("i", 7);
            store.SetString("s", "12");
        }, store =>
        {
            // The mismatched reads come first, so the matching reads after them show that nothing
            // was converted or erased. Neither is the text "12" parsed as 12, nor the integer 7
            // widened to 7f.
            Assert.Equal(0, store.GetInt("f"));
            Assert.Equal("", store.GetString("f"));
            Assert.Equal(0f, store.GetFloat("i"));
            Assert.Equal(0, store.GetInt("s"));
            Assert.Equal(2.5f, store.GetFloat("f"));
            Assert.Equal(7, store.GetInt("i"));
            Assert.Equal("12", store.GetString("s"));
        }),
        ["DeleteKey removes only that key and ignores absent keys"] = Case(store =>
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.DeleteKey("a");
            // Deleting a key that was never written must not throw, or the write half would fail
            // here.
            store.DeleteKey("never written");
        }, store =>
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(0, store.GetInt("a"));
            Assert.Equal(2, store.GetInt("b"));
        }),
        ["DeleteAll removes every key and the store stays usable"] = Case(store =>
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.SetString("c", "3");
            store.DeleteAll();
            // Written after the wipe to show that DeleteAll removes the entries but leaves the
            // store ready for use.
            store.SetInt("after", 9);
        }, store =>
        {
            Assert.False(store.HasKey("a"));
            Assert.False(store.HasKey("b"));
            Assert.False(store.HasKey("c"));
            Assert.Equal(9, store.GetInt("after"));
        }),
        ["a transaction stores all of its writes"] = Case(store =>
        {
            store.SetInt("before", 1);
            store.RunInTransaction(() =>
            {
                store.SetInt("FirstRun", 1);
                store.SetString("SaveMapData", "{}");
                // SQLite refuses a BEGIN inside an open transaction, so an inner call has to join
                // or nest within the outer one. The delete that follows shows that the outer one
                // is still open to changes.
                store.RunInTransaction(() => store.SetFloat("nested", 0.5f));
                store.DeleteKey("before");
            });
        }, store =>
        {
            Assert.Equal(1, store.GetInt("FirstRun"));
            Assert.Equal("{}", store.GetString("SaveMapData"));
            Assert.Equal(0.5f, store.GetFloat("nested"));
            Assert.False(store.HasKey("before"));
        }),
        ["a transaction that throws stores none of its writes"] = Case(store =>
        {
            store.SetInt("TotalCash", 100);
            // The exception must reach the caller with its own type, since Assert.Throws accepts
            // no other. Undoing the block also has to undo DeleteAll, which brings TotalCash back
            // to 100 rather than 0 or nothing.
            Assert.Throws<InvalidOperationException>(() => store.RunInTransaction(() =>
            {
                store.SetInt("FirstRun", 1);
                store.SetInt("TotalCash", 0);
                store.DeleteAll();
                throw new InvalidOperationException("killed half-way");
            }));
            // A write after the failure shows that no half-open transaction is left to swallow it.
            store.SetInt("after", 2);
        }, store =>
        {
            Assert.False(store.HasKey("FirstRun"));
            Assert.Equal(100, store.GetInt("TotalCash"));
            Assert.Equal(2, store.GetInt("after"));
        }),
        ["Save changes nothing"] = Case(store =>
        {
            store.SetInt("a", 1);
            store.Save();
        }, store => Assert.Equal(1, store.GetInt("a"))),
    };

    /// <summary>
    /// Passes names rather than delegates, because xUnit can serialise strings and so list each
    /// combination as a separate test.
    /// </summary>
    public static TheoryData<string, string> StoresAndCases()
    {
        var data = new TheoryData<string, string>();
        foreach (string store in StoreUnderTest.All)
        {
            foreach (string name in Cases.Keys)
            {
                data.Add(store, name);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(StoresAndCases))]
    public void StoreFollowsTheContract(string storeKind, string caseName)
    {
        var (write, check) = Cases[caseName];
        using var subject = new StoreUnderTest(storeKind);

        write(subject.Store);
        subject.Restart();

        // Reads the Store property again, since Restart may have disposed the first store and put
        // a new one in its place.
        check(subject.Store);
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void NullKeysAndValuesAreRejectedAndUseAfterDisposeThrows(string storeKind)
    {
        using var subject = new StoreUnderTest(storeKind);
        var store = subject.Store;

        Assert.Throws<ArgumentNullException>(() => store.GetInt(null!));
        Assert.Throws<ArgumentNullException>(() => store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => store.DeleteKey(null!));
        // The rejected SetString must not leave an entry behind under the valid key.
        Assert.False(store.HasKey("k"));

        // Disposing twice must be harmless; the subject disposes the same store once more when the
        // test ends.
        store.Dispose();
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("k"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("k", 1));
    }

    [Theory]
    [MemberData(nameof(StoreKinds))]
    public void AReadOfAnotherTypeReportsTheKeyAndWhatItHolds(string storeKind)
    {
        using var subject = new StoreUnderTest(storeKind);
        var found = new List<StoredValueProblem>();
        // Subscribed before the reads, because a problem is raised while the value is being read.
        subject.Store.ProblemFound += found.Add;
        subject.Store.SetInt("SaveMapData", 5);
        subject.Store.SetString("FirstRun", "1");
        subject.Store.SetString("fine", "text");

        Assert.Equal("", subject.Store.GetString("SaveMapData"));
        Assert.Equal(0, subject.Store.GetInt("FirstRun"));
        Assert.Equal("text", subject.Store.GetString("fine"));
        Assert.False(subject.Store.HasKey("absent"));
        Assert.Equal(0, subject.Store.GetInt("absent"));

        // The list must match in order and length, so the matching read of "fine" and the reads of
        // "absent" may add nothing.
        Assert.Equal(
            [
                new StoredValueProblem("SaveMapData", "holds an integer where a text was expected (read as the default)"),
                new StoredValueProblem("FirstRun", "holds a text where an integer was expected (read as the default)"),
            ],
            found);
    }

    public static TheoryData<string> StoreKinds() => new(StoreUnderTest.All);
}
