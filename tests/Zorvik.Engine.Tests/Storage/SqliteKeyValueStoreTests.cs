/*
 * Exercises the store's contract for integers, floats and strings: values, kinds, deletes and
 * closing. The usual path is to write through one store, dispose it, and open the same file again,
 * so that the answers come from disk and not from memory. Set and Get pick the typed call from the
 * value's runtime type, which lets one theory cover the three kinds.
 */
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Storage;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Receives what the store reports; a healthy round trip must leave it empty.
    /// </summary>
    private readonly List<string> _log = new();

    private string DbPath => _folder.File("nested/folder/profile.db");

    /// <summary>
    /// A profile admits one store at a time, so dispose the previous one before calling this again.
    /// </summary>
    private SqliteKeyValueStore Open() => new(DbPath, _log.Add);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The boxed type decides which setter is used. The "42" entry checks that text which looks
    /// like a number stays text.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "int zero", 0 },
        { "int min", int.MinValue },
        { "int max", int.MaxValue },
        { "float fraction", 0.1f },
        { "float negative", -12.5f },
        { "float smallest", float.Epsilon },
        { "float max", float.MaxValue },
        { "float +inf", float.PositiveInfinity },
        { "float -inf", float.NegativeInfinity },
        { "float NaN", float.NaN },
        { "string empty", "" },
        { "string text", "{\"Gold\":12,\"Gem\":3}" },
        { "string unicode", "héros 勇者 🐸 \"quoted\" 'single' \n\ttabbed" },
        { "string number-like", "42" },
        { "string large", new string('x', 100_000) },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_the_same_after_reopening(string key, object value)
    {
        // The store closes at the end of this statement, before the file is opened again.
        using (var store = Open()) Set(store, key, value);
        using (var reopened = Open())
        {
            Assert.True(reopened.HasKey(key));
            // NaN passes too, because float.Equals treats two NaN values as equal.
            Assert.Equal(value, Get(reopened, key, value));
        }
        Assert.Empty(_log);
    }

    [Fact]
    public void Reading_a_key_as_another_kind_gives_the_default()
    {
        using (var store = Open())
        {
            store.SetInt("i", 7);
            store.SetFloat("f", 7f);
            store.SetString("s", "7");
        }
        using var reopened = Open();
        // The defaults differ from the stored 7, so a store that converted between kinds would
        // return 7 and fail here.
        Assert.Equal(-1, reopened.GetInt("f", -1));
        Assert.Equal(-1, reopened.GetInt("s", -1));
        Assert.Equal(-1f, reopened.GetFloat("i", -1f));
        Assert.Equal(-1f, reopened.GetFloat("s", -1f));
        Assert.Equal("none", reopened.GetString("i", "none"));
        Assert.Equal("none", reopened.GetString("f", "none"));
        // With no default given, a missing key reads as 0 or as the empty string.
        Assert.Equal(0, reopened.GetInt("missing"));
        Assert.Equal("", reopened.GetString("missing"));
    }

    [Fact]
    public void Writing_a_key_with_another_kind_replaces_the_old_value()
    {
        using (var store = Open())
        {
            store.SetInt("k", 5);
            store.SetString("k", "five");
        }
        using var reopened = Open();
        Assert.Equal("five", reopened.GetString("k"));
        // A key holds one value of one kind: after the string is written, the old 5 is gone and
        // the integer read falls back to 0.
        Assert.Equal(0, reopened.GetInt("k"));
    }

    [Fact]
    public void Deletes_last_across_reopening()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetFloat("b", 2f);
            store.SetString("c", "3");
            store.DeleteKey("b");
            // Deleting a key that was not set is allowed and does nothing.
            store.DeleteKey("never-set");
            Assert.False(store.HasKey("b"));
            Assert.True(store.HasKey("a"));
        }
        using (var reopened = Open())
        {
            Assert.False(reopened.HasKey("b"));
            Assert.Equal(1, reopened.GetInt("a"));
            reopened.DeleteAll();
            Assert.False(reopened.HasKey("a"));
            // The store stays usable after DeleteAll, and this later write must outlive the
            // reopening.
            reopened.SetInt("after", 9);
        }
        using var last = Open();
        Assert.False(last.HasKey("a"));
        Assert.False(last.HasKey("c"));
        Assert.Equal(9, last.GetInt("after"));
    }

    [Fact]
    public void A_null_string_is_stored_as_empty()
    {
        using (var store = Open()) store.SetString("s", null!);
        using var reopened = Open();
        // The key exists, so the read below gives the stored empty string and not the default
        // passed to it.
        Assert.True(reopened.HasKey("s"));
        Assert.Equal("", reopened.GetString("s", "default"));
    }

    [Fact]
    public void A_closed_store_refuses_use_and_lets_go_of_its_file()
    {
        var store = Open();
        store.SetInt("a", 1);
        store.Dispose();
        // A second Dispose must do nothing.
        store.Dispose();
        Assert.Throws<ObjectDisposedException>(() => store.GetInt("a"));
        Assert.Throws<ObjectDisposedException>(() => store.SetInt("a", 2));
        // The file is closed: it can be moved away, as a backup tool would.
        File.Move(DbPath, DbPath + ".moved");
        Assert.True(File.Exists(DbPath + ".moved"));
    }

    [Fact]
    public void The_store_serves_a_runtime_through_prefs()
    {
        // The runtime takes over the store and closes it with the host, so the test keeps no
        // reference to it. Prefs is static and reaches the store through the running runtime.
        using (var host = new HeadlessHost(new RuntimeOptions { Store = Open() }))
        {
            Prefs.SetInt("FIRST_OPEN_GAME", 1);
            Prefs.SetString("HERO", "{}");
        }
        // Disposing the runtime closed the store; the values are on disk.
        using var reopened = Open();
        Assert.Equal(1, reopened.GetInt("FIRST_OPEN_GAME"));
        Assert.Equal("{}", reopened.GetString("HERO"));
    }

    /// <summary>
    /// Another type throws, so a new entry in Values with an unsupported kind fails clearly.
    /// </summary>
    internal static void Set(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            case string s: store.SetString(key, s); break;
            default: throw new ArgumentException(value.GetType().Name);
        }
    }

    /// <summary>
    /// From kindOf the type alone matters, and anything but an int or float is read as a string. No
    /// entry in Values equals the defaults used here, so a lost value cannot pass for the right
    /// one.
    /// </summary>
    internal static object Get(IKeyValueStore store, string key, object kindOf) => kindOf switch
    {
        int => store.GetInt(key, -1),
        float => store.GetFloat(key, -1f),
        _ => store.GetString(key, "<absent>"),
    };
}
