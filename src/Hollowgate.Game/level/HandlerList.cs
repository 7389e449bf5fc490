namespace Hollowgate.Game.level;

/// <summary>
/// The ordered handlers of one bus event. A post walks the array it started with, so a handler added or removed
/// during a post counts from the next post; the array is copied only when it changes while a post holds it, into a
/// spare array kept from an earlier copy, so steady posting, adding and removing (enemies killed by the very blast
/// being posted included) allocate nothing once the list has grown.
/// </summary>
public sealed class HandlerList<T>
    where T : Delegate
{
    private T[] _items = new T[4];
    private T[]? _spare;
    private T[]? _retired;
    private int _count;
    private int _postDepth;
    private bool _heldByPost;

    public int Count => _count;

    public void Add(T? handler)
    {
        if (handler is null)
        {
            return;
        }

        PrepareWrite(_count + 1);
        _items[_count++] = handler;
    }

    /// <summary>Removes the last occurrence of an equal handler (same object and method); nothing when absent.</summary>
    public void Remove(T? handler)
    {
        if (handler is null)
        {
            return;
        }

        for (var i = _count - 1; i >= 0; i--)
        {
            if (_items[i].Equals(handler))
            {
                PrepareWrite(_count);
                Array.Copy(_items, i + 1, _items, i, _count - i - 1);
                _items[--_count] = null!;
                return;
            }
        }
    }

    public void Clear()
    {
        _items = new T[4];
        _spare = null;
        _retired = null;
        _count = 0;
        _heldByPost = false;
    }

    /// <summary>The handlers to call now; pair every call with <see cref="EndPost"/>.</summary>
    public ReadOnlySpan<T> BeginPost()
    {
        _postDepth++;
        _heldByPost = true;
        return new ReadOnlySpan<T>(_items, 0, _count);
    }

    public void EndPost()
    {
        _postDepth--;
        if (_postDepth == 0)
        {
            _heldByPost = false;
            if (_retired is not null)
            {
                // No post reads the array it replaced any more: it is the next spare.
                Array.Clear(_retired);
                _spare = _retired;
                _retired = null;
            }
        }
    }

    private void PrepareWrite(int needed)
    {
        if (!_heldByPost && needed <= _items.Length)
        {
            return;
        }

        var size = needed <= _items.Length ? _items.Length : _items.Length * 2;
        T[] copy;
        if (_spare is not null && _spare.Length >= size && _retired is null)
        {
            copy = _spare;
            _spare = null;
        }
        else
        {
            copy = new T[size];
        }

        Array.Copy(_items, copy, _count);
        if (_heldByPost && _retired is null)
        {
            _retired = _items;
        }

        _items = copy;
        _heldByPost = false;
    }
}
