namespace Hollowgate.Game.core;

/// <summary>
/// The ordered handlers of one bus event. A post walks the array it started with, so a handler added or removed
/// during a post counts from the next post; the array is copied only when it changes while a post holds it. The
/// array a post let go of is kept as the spare for the next such copy, so steady posting, adding and removing
/// allocate nothing once the list has grown, even when a handler leaves during a post (an enemy killed by a blast).
/// </summary>
public sealed class HandlerList<T>
    where T : Delegate
{
    private T[] _items = new T[4];
    private int _count;
    private int _postDepth;
    private bool _heldByPost;
    private T[]? _spare;
    private T[]? _retired;

    public int Count => _count;

    /// <summary>The handlers as they stand, for a look at who is subscribed (the soak's check of what outlived its scene).</summary>
    public ReadOnlySpan<T> Current => new(_items, 0, _count);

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
        _count = 0;
        _heldByPost = false;
        _spare = null;
        _retired = null;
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
                // No post reads it any more: it becomes the spare, emptied so it keeps no handler alive.
                Array.Clear(_retired);
                _spare = _retired;
                _retired = null;
            }
        }
    }

    private void PrepareWrite(int needed)
    {
        if (_heldByPost || needed > _items.Length)
        {
            var size = Math.Max(_items.Length, needed <= _items.Length ? _items.Length : _items.Length * 2);
            var copy = _spare is { } spare && spare.Length == size ? spare : new T[size];
            _spare = null;
            Array.Copy(_items, copy, _count);
            if (_heldByPost)
            {
                _retired = _items;
            }

            _items = copy;
            _heldByPost = false;
        }
    }
}
