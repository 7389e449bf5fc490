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
}
