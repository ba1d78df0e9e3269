/*
 * Tests a lookup table built from a list of pairs: its order, its handling of missing and repeated
 * keys, its changes, and the array generated back from it. Each test builds its own table, mostly
 * through Pair. The log is static and outlives a test, so it is cleared before each one; the
 * duplicate test depends on that when it counts entries.
 */
using Engine;
using SerializationTypes;

namespace Korvel.Tests.Foundation;

public class SerializableDictionaryTests
{
    /// <summary>
    /// The full name picks this type over the KeyValuePair in System.Collections.Generic.
    /// </summary>
    static SerializationTypes.KeyValuePair<int, string> Pair(int key, string value) => new(key, value);

    public SerializableDictionaryTests()
    {
        Log.Echo = false;
        Log.Clear();
    }

    [Fact]
    public void Looks_up_by_key_and_enumerates_in_the_listed_order()
    {
        var table = new SerializableDictionary<int, string>(Pair(2, "two"), Pair(0, "zero"), Pair(1, "one"));
        Assert.Equal("zero", table.Get(0));
        Assert.Equal(3, table.Count);
        // The order is that of the arguments, not sorted by key.
        Assert.Equal([2, 0, 1], table.Dictionary.Keys);
        Assert.True(table.ContainsValue("one"));
        Assert.False(table.ContainsKey(3));
    }

    [Fact]
    public void An_empty_table_counts_nothing_and_finds_nothing()
    {
        var table = new SerializableDictionary<int, string>();
        Assert.Equal(0, table.Count);
        Assert.Throws<KeyNotFoundException>(() => table.Get(0));
    }

    [Fact]
    public void A_duplicate_key_is_logged_and_skipped_and_later_keys_are_still_found()
    {
        // Four pairs give three entries: key 1 keeps "a", "c" is dropped, and "d" behind it still
        // gets in.
        var table = new SerializableDictionary<int, string>(Pair(1, "a"), Pair(2, "b"), Pair(1, "c"), Pair(3, "d"));
        Assert.Equal(3, table.Count);
        Assert.Equal("a", table.Get(1));
        Assert.Equal("d", table.Get(3));
        var error = Assert.Single(Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains("'1'", error.Message);
        // Reading the table again must not log the duplicate a second time.
        Assert.Equal(3, table.Count);
        Assert.Single(Log.Entries);
    }

    [Fact]
    public void Changes_go_to_the_table_and_the_generated_array_follows_them()
    {
        var table = new SerializableDictionary<int, string>(Pair(0, "zero"), Pair(1, "one"));
        table.Add(7, "seven");
        // The refused add must leave "zero" in place, as the generated array shows below.
        Assert.Throws<ArgumentException>(() => table.Add(0, "again"));
        var pairs = table.GenerateSerializableArray();
        Assert.Equal([0, 1, 7], pairs.Select(p => p.Key));
        Assert.Equal("zero", pairs[0].Value);
        Assert.True(table.Remove(1));
        Assert.False(table.Remove(1));
        table.Clear();
        Assert.Equal(0, table.Count);
        Assert.Empty(table.GenerateSerializableArray());
    }

    [Fact]
    public void String_keys_differ_by_letter_case()
    {
        var table = new SerializableDictionary<string, int>(new("Wood", 1), new("wood", 2));
        Assert.Equal(2, table.Count);
        Assert.Equal(1, table.Get("Wood"));
        Assert.Equal(2, table.Get("wood"));
    }
}
