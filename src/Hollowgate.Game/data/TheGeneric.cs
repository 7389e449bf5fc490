namespace Hollowgate.Game.data;

/// <summary>
/// The keyed-list base: entries in authored order. Reads out of range answer null, writes out of range append,
/// so callers never need to guard an index.
/// </summary>
public class TheGeneric<T>
    where T : class
{
    public List<T> MY_LIST = [];

    public T? Get(int _index) => _index < 0 || _index >= MY_LIST.Count ? null : MY_LIST[_index];

    public void Set(T _value, int _index)
    {
        if (_index < 0 || _index >= MY_LIST.Count)
        {
            MY_LIST.Add(_value);
            return;
        }

        MY_LIST[_index] = _value;
    }

    /// <summary>The keyed lookup of the derived managers: the first entry whose key equals <paramref name="key"/>,
    /// or null; a duplicated key is never reported, the earlier entry wins.</summary>
    protected T? FirstWithKey<TKey>(TKey key, Func<T, TKey> keyOf)
        where TKey : struct, Enum
    {
        foreach (var record in MY_LIST)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(record), key))
            {
                return record;
            }
        }

        return null;
    }
}
