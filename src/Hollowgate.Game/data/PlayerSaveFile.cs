using System.Security.Cryptography;
using System.Xml;
using Hollowgate.Engine;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data;

/// <summary>
/// "PlayerData.xml" in the data folder: reads it, tells a damaged save from one that merely could not be read, and
/// writes it. A damaged save (its content cannot be decoded, decrypted or parsed, or it is far too large) is moved
/// aside and a new record begins. A save that cannot be read at all (a permission, a lock, a FIFO or a device in
/// its place) is left where it is, saving is off for the session, and the player is told once.
/// </summary>
internal sealed class PlayerSaveFile(GameHost host)
{
    public const string FileName = "PlayerData.xml";

    /// <summary>The record in the file; null when there is none, or none that could be used.</summary>
    public ThePlayerData? Read()
    {
        var storage = host.Storage;
        storage.RemoveStaleTemporary(FileName);
        var file = storage.Read(FileName);
        switch (file.State)
        {
            case StoredFileState.Missing:
                host.Log.Info("SERIALZER: NO FILE EXITS");
                return null;
            case StoredFileState.NotAFile or StoredFileState.Unreadable:
                storage.Keep(FileName, $"it could not be read ({file.Reason})");
                host.Notices.Post(
                    $"Your saved progress in {storage.PathOf(FileName)} could not be read ({file.Reason}). It is left as it is, and progress will not be saved this session.",
                    file.Detail);
                return null;
            case StoredFileState.TooLarge:
                KeepDamaged(file.Detail);
                return null;
        }

        try
        {
            var record = Decode(file.Text!);
            host.Log.Info("SERIALZER: GET PLAYER DATA DONE!");
            Remember(System.Text.Encoding.ASCII.GetBytes(file.Text!));
            return record;
        }
        catch (Exception e) when (IsDamage(e))
        {
            KeepDamaged(e.Message);
            return null;
        }
    }

    /// <summary>The record in the file for a reader that changes nothing (the stats command): no damaged save moved
    /// aside, no notice, nothing kept; the record, or null with the reason.</summary>
    public (ThePlayerData? Record, string Problem) Peek()
    {
        var file = host.Storage.Read(FileName);
        if (file.State == StoredFileState.Missing)
        {
            return (null, "there is no saved progress yet");
        }

        if (file.State != StoredFileState.Read)
        {
            return (null, "it could not be read (" + file.Reason + ")");
        }

        try
        {
            return (Decode(file.Text!), "");
        }
        catch (Exception e) when (IsDamage(e))
        {
            return (null, "it does not open with this save key, or it is damaged (" + e.Message + ")");
        }
    }

    // Kept from save to save, so a save (one each time a power-up's stock changes in play) allocates only what the
    // XML serializer and the file itself need: the same bytes as EncryptData(PlayerDataXml.Write(record)).
    private readonly MemoryStream _xml = new(8 * 1024);
    private byte[] _sealed = new byte[16 * 1024];
    private Aes? _cipher;
    private string? _cipherKey;

    // What the file holds as far as this session knows: the bytes last written or read, so that a save of an
    // unchanged record writes nothing.
    private byte[] _held = [];
    private int _heldLength = -1;
    private bool _toldTooLarge;

    /// <summary>Writes the whole record, unless the file is there and already holds exactly these bytes; a refused
    /// or failed write is logged by the storage, once per kind.</summary>
    public bool Write(ThePlayerData record)
    {
        PlayerDataXml.WriteTo(record, _xml);
        var text = TheEncryptionManager.EncryptToBase64(_xml.GetBuffer().AsSpan(0, (int)_xml.Length), ref _cipher, ref _cipherKey, ref _sealed);
        if (_heldLength == text.Length && text.SequenceEqual(_held.AsSpan(0, _heldLength)) && host.Storage.Exists(FileName))
        {
            return true;
        }

        // Never a save the reader would refuse as damaged: the old one, still readable, stays.
        if (text.Length > DataStorage.MaxFileBytes)
        {
            if (!_toldTooLarge)
            {
                _toldTooLarge = true;
                host.Log.Error($"SERIALZER: the record is {text.Length} bytes, more than a save may hold ({DataStorage.MaxFileBytes}); it was not written.");
            }

            return false;
        }

        if (!host.Storage.WriteBytes(FileName, text))
        {
            return false;
        }

        Remember(text);
        host.Log.Info("SERIALZER: SAVE DONE!!!!");
        return true;
    }

    private void Remember(ReadOnlySpan<byte> content)
    {
        // Grown as saves grow; a huge file read at start (trimmed since) is let go at the first write.
        if (_held.Length < content.Length || _held.Length > 4 * content.Length)
        {
            _held = new byte[content.Length * 2];
        }

        content.CopyTo(_held);
        _heldLength = content.Length;
    }

    private static ThePlayerData Decode(string text) => PlayerDataXml.Read(TheEncryptionManager.DecryptData(text));

    /// <summary>What decoding throws for a save that is damaged or not of this key; both readers treat it alike.</summary>
    private static bool IsDamage(Exception e) =>
        e is FormatException or CryptographicException or InvalidOperationException or XmlException or ArgumentException;

    private void KeepDamaged(string reason)
    {
        var storage = host.Storage;
        var aside = storage.MoveAsideDamaged(FileName, reason);
        if (aside is null)
        {
            host.Notices.Post(
                $"Your saved progress in {storage.PathOf(FileName)} is damaged and could not be moved aside. It is left as it is, and progress will not be saved this session.",
                reason);
            return;
        }

        host.Notices.Post(
            $"Your saved progress was damaged and could not be opened. It is kept as {storage.PathOf(aside)}, and a new game has begun.",
            reason);
    }
}
