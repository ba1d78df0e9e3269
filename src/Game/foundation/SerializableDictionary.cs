using Engine;

namespace SerializationTypes;

/// <summary>
/// A key-value table kept in the scene data as a list of pairs; it becomes a hash table on first use
/// and from then on only the hash table counts.
/// </summary>
public class SerializableDictionary<TKey, TValue> where TKey : notnull
{
    readonly KeyValuePair<TKey, TValue>[] _pairs;
    Dictionary<TKey, TValue>? _dictionary;

    /// <summary>The pairs in the order the level designer listed them.</summary>
    public SerializableDictionary(params KeyValuePair<TKey, TValue>[] pairs) => _pairs = pairs;

    public Dictionary<TKey, TValue> Dictionary => _dictionary ?? Build();

    public int Count => Dictionary.Count;

    public void Add(TKey key, TValue value) => Dictionary.Add(key, value);

    public bool Remove(TKey key) => Dictionary.Remove(key);

    public void Clear() => Dictionary.Clear();

    public bool ContainsKey(TKey key) => Dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => Dictionary.ContainsValue(value);

    public TValue Get(TKey key) => Dictionary[key];

    /// <summary>The table as pairs, in its enumeration order; the designer's pairs stay as they are.</summary>
    public KeyValuePair<TKey, TValue>[] GenerateSerializableArray()
    {
        var table = Dictionary;
        var result = new KeyValuePair<TKey, TValue>[table.Count];
        int i = 0;
        foreach (var entry in table) result[i++] = new KeyValuePair<TKey, TValue>(entry);
        return result;
    }

    Dictionary<TKey, TValue> Build()
    {
        var table = new Dictionary<TKey, TValue>(_pairs.Length);
        _dictionary = table;
        foreach (var pair in _pairs)
        {
            // A key listed twice would otherwise stop the build halfway and hide every later key.
            if (!table.TryAdd(pair.Key, pair.Value))
                Log.Error($"Key '{pair.Key}' is listed twice in a key-value table; the later pair is skipped");
        }
        return table;
    }
}
