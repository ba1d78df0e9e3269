namespace SerializationTypes;

/// <summary>One key and its value as the scene data stores them.</summary>
public readonly struct KeyValuePair<TKey, TValue>
{
    readonly TKey _key;
    readonly TValue _value;

    public KeyValuePair(TKey key, TValue value)
    {
        _key = key;
        _value = value;
    }

    public KeyValuePair(System.Collections.Generic.KeyValuePair<TKey, TValue> entry)
        : this(entry.Key, entry.Value)
    {
    }

    public TKey Key => _key;

    public TValue Value => _value;
}
