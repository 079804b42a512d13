/*
 * Holds the tests that a preference store must pass, whatever keeps its data. A derived class
 * supplies the store through Store and simulates a restart through Reopen; the test runner then
 * runs the inherited cases for that class, with a new instance for each case. Most checks go
 * through NowAndAfterRestart, so a value held only in memory cannot pass for a saved one. Set and
 * Get translate between PreferenceValue and the typed methods, which lets one theory cover ints,
 * floats and texts.
 */
using HundredDays.Engine.Storage;

namespace HundredDays.Engine.Tests.Storage;

/// <summary>
/// What every preference store promises, run against the SQLite store and the in-memory one that
/// the game's tests use in its place. Each case also reads the value back after a restart.
/// </summary>
public abstract class PreferencesContract : IDisposable
{
    protected abstract IPreferences Store { get; }

    /// <summary>The store as the next run of the game finds it.</summary>
    protected abstract IPreferences Reopen();

    /// <summary>
    /// Left abstract so that each derived class decides what it has to release after a case.
    /// </summary>
    public abstract void Dispose();

    /// <summary>
    /// The first column is the actual key as well as the label of the case. The last two rows test
    /// the key itself: an empty one, and one with quotes and SQL in it that must be stored as plain
    /// text.
    /// </summary>
    public static TheoryData<string, PreferenceValue> RoundTrips => new()
    {
        { "int zero", PreferenceValue.Of(0) },
        { "int negative", PreferenceValue.Of(-1) },
        { "int max", PreferenceValue.Of(int.MaxValue) },
        { "int min", PreferenceValue.Of(int.MinValue) },
        { "float fraction", PreferenceValue.Of(0.1f) },
        { "float negative zero", PreferenceValue.Of(-0f) },
        { "float max", PreferenceValue.Of(float.MaxValue) },
        { "float smallest", PreferenceValue.Of(float.Epsilon) },
        { "float infinity", PreferenceValue.Of(float.NegativeInfinity) },
        { "float nan", PreferenceValue.Of(float.NaN) },
        { "text empty", PreferenceValue.Of("") },
        { "text unicode", PreferenceValue.Of("Tag 7 · ünïcødé ✓ 日本 🎉") },
        { "text control characters", PreferenceValue.Of("line\nbreak\ttab\0nul") },
        { "text long", PreferenceValue.Of(new string('x', 100_000)) },
        { "", PreferenceValue.Of(42) },
        { "ключ 'quoted' \"key\"; DROP TABLE prefs;", PreferenceValue.Of("safe") },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_value_reads_back_as_written_and_after_a_restart(string key, PreferenceValue value)
    {
        Set(Store, key, value);
        NowAndAfterRestart(store => AssertHolds(store, key, value));
    }

    [Theory]
    [InlineData(PreferenceKind.Int, PreferenceKind.Float)]
    [InlineData(PreferenceKind.Int, PreferenceKind.Text)]
    [InlineData(PreferenceKind.Float, PreferenceKind.Int)]
    [InlineData(PreferenceKind.Float, PreferenceKind.Text)]
    [InlineData(PreferenceKind.Text, PreferenceKind.Int)]
    [InlineData(PreferenceKind.Text, PreferenceKind.Float)]
    public void Reading_as_another_type_gives_the_default(PreferenceKind written, PreferenceKind read)
    {
        Set(Store, "k", Sample(written));
        NowAndAfterRestart(store =>
        {
            // A mismatch of type is not absence: the key still exists, and only the typed read
            // falls back to the given default.
            Assert.True(store.HasKey("k"));
            Assert.Equal(Default(read), Get(store, "k", read));
        });
    }

    [Theory]
    [InlineData(PreferenceKind.Int, PreferenceKind.Text)]
    [InlineData(PreferenceKind.Text, PreferenceKind.Float)]
    [InlineData(PreferenceKind.Float, PreferenceKind.Int)]
    public void Writing_another_type_replaces_the_value_and_its_type(PreferenceKind first, PreferenceKind second)
    {
        // The second write must replace both value and type. After Int then Text, reading as Text
        // gives "five" and reading as Int gives the default -99, not the old 5.
        Set(Store, "k", Sample(first));
        Set(Store, "k", Sample(second));
        NowAndAfterRestart(store =>
        {
            Assert.Equal(Sample(second), Get(store, "k", second));
            Assert.Equal(Default(first), Get(store, "k", first));
        });
    }

    [Fact]
    public void A_missing_key_is_absent_and_reads_as_the_given_default()
    {
        Assert.False(Store.HasKey("nothing"));
        Assert.Equal(7, Store.GetInt("nothing", 7));
        Assert.Equal(2.5f, Store.GetFloat("nothing", 2.5f));
        Assert.Equal("d", Store.GetString("nothing", "d"));
        // With no default given, a missing int reads as 0 and a missing text as the empty string,
        // not null.
        Assert.Equal(0, Store.GetInt("nothing"));
        Assert.Equal("", Store.GetString("nothing"));
    }

    [Fact]
    public void Deleting_removes_only_that_key_and_stays_deleted_after_a_restart()
    {
        // One key is a prefix of the other, so a delete that matched by prefix would take
        // Chapter12 as well.
        Store.SetInt("Chapter1", 1);
        Store.SetInt("Chapter12", 1);
        Store.SetString("date", "2026-12-30");

        Store.DeleteKey("Chapter1");
        // Deleting a key that does not exist is allowed and changes nothing.
        Store.DeleteKey("never written");

        NowAndAfterRestart(store =>
        {
            Assert.False(store.HasKey("Chapter1"));
            Assert.Equal(-1, store.GetInt("Chapter1", -1));
            Assert.Equal(1, store.GetInt("Chapter12"));
            Assert.Equal("2026-12-30", store.GetString("date"));
        });
    }

    [Fact]
    public void A_deleted_key_can_be_written_again()
    {
        Store.SetFloat("money", 500f);
        Store.DeleteKey("money");
        Store.SetFloat("money", 12.5f);
        // Read after a restart, so a delete that reached storage later than the new write would
        // show up here.
        Assert.Equal(12.5f, Reopen().GetFloat("money"));
    }

    [Fact]
    public void Null_keys_and_texts_are_refused()
    {
        Assert.Throws<ArgumentNullException>(() => Store.SetString("k", null!));
        Assert.Throws<ArgumentNullException>(() => Store.SetInt(null!, 1));
        Assert.Throws<ArgumentNullException>(() => Store.GetInt(null!));
        // The refused null text must not leave an entry behind under its key.
        Assert.False(Store.HasKey("k"));
    }

    /// <summary>
    /// The order matters, since Reopen may close the instance that Store returned. A check should
    /// use the store it is handed and not one captured earlier.
    /// </summary>
    private void NowAndAfterRestart(Action<IPreferences> check)
    {
        check(Store);
        check(Reopen());
    }

    /// <summary>
    /// One fixed value for each kind, so that tests can write and later expect the same thing
    /// without passing it around.
    /// </summary>
    private static PreferenceValue Sample(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => PreferenceValue.Of(5),
        PreferenceKind.Float => PreferenceValue.Of(1.5f),
        _ => PreferenceValue.Of("five"),
    };

    // Distinct from every sample, so that a default cannot pass for a stored value.
    private static PreferenceValue Default(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => PreferenceValue.Of(-99),
        PreferenceKind.Float => PreferenceValue.Of(-9.5f),
        _ => PreferenceValue.Of("default"),
    };

    /// <summary>
    /// Picks the typed setter from the value's own kind; Text is non-null only for the text kind,
    /// which is what the default branch relies on.
    /// </summary>
    private static void Set(IPreferences store, string key, PreferenceValue value)
    {
        switch (value.Kind)
        {
            case PreferenceKind.Int: store.SetInt(key, value.Int); break;
            case PreferenceKind.Float: store.SetFloat(key, value.Float); break;
            default: store.SetString(key, value.Text!); break;
        }
    }

    /// <summary>
    /// Passes the distinct default of the requested kind, so a missing or mistyped key comes back
    /// as -99, -9.5 or "default" and cannot be taken for a sample.
    /// </summary>
    private static PreferenceValue Get(IPreferences store, string key, PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => PreferenceValue.Of(store.GetInt(key, Default(kind).Int)),
        PreferenceKind.Float => PreferenceValue.Of(store.GetFloat(key, Default(kind).Float)),
        _ => PreferenceValue.Of(store.GetString(key, Default(kind).Text!)),
    };

    private static void AssertHolds(IPreferences store, string key, PreferenceValue expected)
    {
        // Asserted separately, so that a lost key is reported as lost and not as a wrong value.
        Assert.True(store.HasKey(key));
        var actual = Get(store, key, expected.Kind);
        // Ordinary float comparison treats -0 and 0 as equal, though their bits differ in the
        // sign; the bit patterns tell them apart.
        if (expected.Kind == PreferenceKind.Float)
        {
            // Bit for bit, so that -0 and NaN count.
            Assert.Equal(BitConverter.SingleToInt32Bits(expected.Float), BitConverter.SingleToInt32Bits(actual.Float));
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }
}
