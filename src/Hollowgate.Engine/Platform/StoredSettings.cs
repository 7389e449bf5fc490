using System.Text;

namespace Hollowgate.Engine.Platform;

/// <summary>
/// String values by key, kept in "settings.txt" in the data folder as "key=value" lines and written back on
/// <see cref="Flush"/>. A damaged line is skipped with a log line; the others still load. A file far too large is
/// damaged as a whole: it is moved aside and the defaults are used. A file that cannot be read (or is not a regular
/// file) is left as it is and never written over this session: it may hold the player's switches.
/// Keys and values are escaped so that any text round-trips.
/// </summary>
public sealed class StoredSettings
{
    public const string FileName = "settings.txt";

    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);
    private readonly DataStorage _storage;
    private readonly GameLog _log;
    private bool _dirty;

    public StoredSettings(DataStorage storage, GameLog log)
    {
        _storage = storage;
        _log = log;
        Load();
    }

    public string? Get(string key) => _values.TryGetValue(key, out var v) ? v : null;

    public string Get(string key, string fallback) => _values.TryGetValue(key, out var v) ? v : fallback;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>Every entry, as read or set.</summary>
    public IReadOnlyDictionary<string, string> All => _values;

    public void Set(string key, string value)
    {
        if (_values.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        _values[key] = value;
        _dirty = true;
    }

    public void Remove(string key) => _dirty |= _values.Remove(key);

    public void Clear()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the settings if anything changed since the last flush.</summary>
    public bool Flush()
    {
        if (!_dirty)
        {
            return true;
        }

        var sb = new StringBuilder();
        foreach (var (k, v) in _values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            sb.Append(Escape(k)).Append('=').Append(Escape(v)).Append('\n');
        }

        var ok = _storage.WriteText(FileName, sb.ToString());
        _dirty = !ok;
        return ok;
    }

    private void Load()
    {
        _storage.RemoveStaleTemporary(FileName);
        var file = _storage.Read(FileName);
        switch (file.State)
        {
            case StoredFileState.Missing:
                return;
            case StoredFileState.TooLarge:
                var aside = _storage.MoveAsideDamaged(FileName, file.Reason);
                _log.Error(_storage.ReadOnly
                    ? $"SETTINGS: {FileName} is damaged ({file.Detail}); it is left as it is and the defaults are used."
                    : aside is null
                    ? $"SETTINGS: {FileName} is damaged ({file.Detail}) and could not be moved aside; it is kept as it is and the defaults are used."
                    : $"SETTINGS: {FileName} is damaged ({file.Detail}); it was kept as {_storage.PathOf(aside)} and the defaults are used.");
                return;
            case StoredFileState.NotAFile or StoredFileState.Unreadable:
                _storage.Keep(FileName, $"it could not be read ({file.Reason})");
                var message = $"The settings file {_storage.PathOf(FileName)} could not be read ({file.Reason}). It is left as it is, and changes to the settings will not be kept this session.";
                if (_storage.Notices is { } notices)
                {
                    notices.Post(message, file.Detail);
                }
                else
                {
                    _log.Error($"SETTINGS: {message} ({file.Detail})");
                }

                return;
        }

        var text = file.Text!;

        var lineNumber = 0;
        foreach (var raw in text.Split('\n'))
        {
            lineNumber++;

            // Written values escape '\r', so a bare one ending a line is a Windows line end from hand editing.
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (line.Length == 0)
            {
                continue;
            }

            var eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !TryUnescape(line[..eq], out var key) || !TryUnescape(line[(eq + 1)..], out var value))
            {
                _log.Error($"SETTINGS: line {lineNumber} of {FileName} is damaged and was skipped.");
                continue;
            }

            _values[key] = value;
        }
    }

    private static string Escape(string s) =>
        s.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal)
         .Replace("\r", "\\r", StringComparison.Ordinal).Replace("=", "\\e", StringComparison.Ordinal);

    private static bool TryUnescape(string s, out string result)
    {
        var sb = new StringBuilder(s.Length);
        for (var i = 0; i < s.Length; i++)
        {
            if (s[i] != '\\')
            {
                sb.Append(s[i]);
                continue;
            }

            if (++i >= s.Length)
            {
                result = "";
                return false;
            }

            switch (s[i])
            {
                case '\\': sb.Append('\\'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 'e': sb.Append('='); break;
                default:
                    result = "";
                    return false;
            }
        }

        result = sb.ToString();
        return true;
    }
}
