/*
 * Runs one set of expectations against every kind of preference store, so that they can stand in
 * for each other. Theory data supplies a kind name, Create turns it into an empty store, and the
 * test works through IPreferenceStore alone. xUnit builds a new instance of the class for each
 * case, so each gets its own temp directory and log, and no SQLite file carries values from one
 * case to the next.
 */
using Vantorix.Engine.Diagnostics;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests.Support;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>The behaviour the game relies on, checked on the SQLite store and on the in-memory stand-in alike.</summary>
public sealed class PreferenceStoreContractTests : IDisposable
{
    private readonly TempDirectory _directory = new();
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Names are passed instead of store objects because a SQLite store needs the temp directory of
    /// the instance running the case. Create does the mapping.
    /// </summary>
    public static TheoryData<string> Stores => new() { "sqlite", "memory", "overlay" };

    /// <summary>
    /// Runs after the test method, whose using declaration has by then closed the store, so the
    /// database is no longer open when its directory is deleted.
    /// </summary>
    public void Dispose() => _directory.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_keys_read_as_zero_and_empty_and_do_not_exist(string kind)
    {
        using var store = Create(kind);

        Assert.Equal(0, store.GetInt("TotalAmount"));
        Assert.Equal(string.Empty, store.GetString("Sound"));
        Assert.False(store.HasKey("TotalAmount"));
        Assert.False(store.HasKey("Sound"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Written_values_read_back(string kind)
    {
        using var store = Create(kind);

        store.SetInt("TotalAmount", 1250);
        store.SetString("Sound", "Off");
        // A stored empty string and a missing key both read as empty; only HasKey tells them
        // apart.
        store.SetString("Empty", string.Empty);

        Assert.Equal(1250, store.GetInt("TotalAmount"));
        Assert.Equal("Off", store.GetString("Sound"));
        Assert.True(store.HasKey("Empty"));
        Assert.Equal(string.Empty, store.GetString("Empty"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Later_write_replaces_earlier(string kind)
    {
        using var store = Create(kind);

        store.SetInt("CoinsAd0", 1);
        // Zero is also what a missing key reads as, so the HasKey check below proves that writing
        // 0 replaces the value and does not delete the key.
        store.SetInt("CoinsAd0", 0);

        Assert.Equal(0, store.GetInt("CoinsAd0"));
        Assert.True(store.HasKey("CoinsAd0"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Deleted_key_reads_default_and_no_longer_exists(string kind)
    {
        using var store = Create(kind);
        store.SetInt("crashed", 1);

        store.DeleteKey("crashed");
        // Deleting a key that was never written must pass quietly.
        store.DeleteKey("neverWritten");

        Assert.False(store.HasKey("crashed"));
        Assert.Equal(0, store.GetInt("crashed"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Keys_differing_only_in_case_are_separate(string kind)
    {
        using var store = Create(kind);

        // Of the names looked up below, "controls" and "SFX" differ from a stored key in case
        // alone, while "control" also lacks the final letter. Writing "control" must then leave
        // "Controls" at 1.
        store.SetInt("Controls", 1);
        store.SetInt("sfx", 1);

        Assert.Equal(0, store.GetInt("control"));
        Assert.False(store.HasKey("control"));
        Assert.False(store.HasKey("controls"));
        Assert.False(store.HasKey("SFX"));

        store.SetInt("control", 7);
        Assert.Equal(1, store.GetInt("Controls"));
        Assert.Equal(7, store.GetInt("control"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Numbered_keys_are_distinct_from_their_neighbours(string kind)
    {
        using var store = Create(kind);

        // The neighbours catch loose matching: "Level1" is a prefix of the key, "Level010" has the
        // same number once parsed, and "Level100" extends it.
        store.SetInt("Level10", 1);

        Assert.Equal(1, store.GetInt("Level10"));
        Assert.Equal(0, store.GetInt("Level1"));
        Assert.Equal(0, store.GetInt("Level010"));
        Assert.Equal(0, store.GetInt("Level100"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Int32_extremes_are_kept_exactly(string kind)
    {
        using var store = Create(kind);

        store.SetInt("Max", int.MaxValue);
        store.SetInt("Min", int.MinValue);
        store.SetInt("Minus", -300);

        Assert.Equal(int.MaxValue, store.GetInt("Max"));
        Assert.Equal(int.MinValue, store.GetInt("Min"));
        Assert.Equal(-300, store.GetInt("Minus"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_key_holds_the_type_of_its_last_write(string kind)
    {
        using var store = Create(kind);

        // Reading with the other type's getter gives that type's default, with no conversion, and
        // leaves the stored value alone: the 1 is still there after GetString.
        store.SetInt("Sound", 1);
        Assert.Equal(string.Empty, store.GetString("Sound"));
        Assert.Equal(1, store.GetInt("Sound"));

        store.SetString("Sound", "On");
        Assert.Equal(0, store.GetInt("Sound"));
        Assert.Equal("On", store.GetString("Sound"));

        store.SetInt("Sound", 5);
        Assert.Equal(5, store.GetInt("Sound"));
        Assert.Equal(string.Empty, store.GetString("Sound"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Unusual_keys_and_text_are_stored_verbatim(string kind)
    {
        using var store = Create(kind);
        // Holds both kinds of quote, a semicolon and a comment mark, so a store that pasted keys
        // into its SQL text would fail here. The key has to be treated purely as data.
        const string awkward = "it's \"quoted\"; DROP TABLE prefs; --";

        store.SetString(awkward, "Ünïcødé ✓ 日本");
        store.SetString("Spaces", "  padded  ");

        Assert.Equal("Ünïcødé ✓ 日本", store.GetString(awkward));
        Assert.Equal("  padded  ", store.GetString("Spaces"));
    }

    /// <summary>
    /// Columns are kind, stored value, delta and expected result. The limit rows clamp instead of
    /// wrapping: 2147483637 is 10 below int.MaxValue, so adding 50 stops at the maximum, and
    /// -2147483643 is 5 above int.MinValue, so adding -50 stops at the minimum.
    /// </summary>
    public static TheoryData<string, string?, int, int> Adds => new()
    {
        { "sqlite", null, 50, 50 },
        { "memory", null, 50, 50 },
        { "sqlite", "100", -30, 70 },
        { "memory", "100", -30, 70 },
        { "sqlite", "2147483637", 50, int.MaxValue },
        { "memory", "2147483637", 50, int.MaxValue },
        { "sqlite", "-2147483643", -50, int.MinValue },
        { "memory", "-2147483643", -50, int.MinValue },
        { "sqlite", "text", 5, 5 },
        { "memory", "text", 5, 5 },
    };

    /// <param name="stored">The key's value before: null for none, a number, or anything else stored as a string.</param>
    [Theory]
    [MemberData(nameof(Adds))]
    public void An_add_counts_a_missing_or_string_key_as_zero_and_stops_at_the_limits(string kind, string? stored, int delta, int expected)
    {
        using var store = Create(kind);
        // Parsing null fails, so a null row falls past both branches and leaves the key missing.
        // "100" is stored as an int and "text" as a string.
        if (int.TryParse(stored, System.Globalization.CultureInfo.InvariantCulture, out int number))
            store.SetInt("TotalAmount", number);
        else if (stored is not null)
            store.SetString("TotalAmount", stored);

        int before = store.GetInt("TotalAmount");

        // AddInt returns the value before and after: 100 with a delta of -30 gives (100, 70). For
        // "text" the value before is 0, as GetInt reads it. The log check matters for SQLite, the
        // one store given the log.
        Assert.Equal(new IntAddition(before, expected), store.AddInt("TotalAmount", delta));
        Assert.Equal(expected, store.GetInt("TotalAmount"));
        Assert.Empty(_log.Lines);
    }

    /// <summary>
    /// Any name without an arm of its own gets the in-memory store, so a new kind needs an arm here
    /// or its cases would test memory instead.
    /// </summary>
    private IPreferenceStore Create(string kind) => kind switch
    {
        "sqlite" => new SqlitePreferenceStore(_directory.File("prefs.db"), _log),
        "overlay" => new OverlayPreferenceStore(new InMemoryPreferenceStore()),
        _ => new InMemoryPreferenceStore(),
    };
}
