namespace Hollowgate.Game.data;

/// <summary>
/// One change of the player's progress (a purchase, a won level, a gift): the saves asked for while it is open are
/// held, and the record is written once, whole, when the outermost change ends. A kill during the change leaves the
/// save as it was before it; never the gems taken and the pack not yet given.
/// </summary>
public readonly struct RecordChange(TheDataManager? holder) : IDisposable
{
    public void Dispose() => holder?.EndChange();
}
