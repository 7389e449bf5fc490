/*
 * Loads one JSON content file and hands out its entries as RecordReader objects for field-by-field
 * reading. Open is the way in, since the constructor is private: it reads the text, parses it and
 * keeps a detached copy of the root element. Records then walks either the root list or a named
 * section, while RejectUnknownSections guards files whose root is an object. Unreadable text,
 * broken syntax and a wrong shape all surface as GameDataException carrying the file name.
 */
using System.Text.Json;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.data.config;

/// <summary>One content file parsed as JSON, with the messages for a missing file or broken syntax.</summary>
internal sealed class ConfigFile
{
    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = false };

    private readonly JsonElement _root;

    private ConfigFile(string name, JsonElement root)
    {
        Name = name;
        _root = root;
    }

    /// <summary>The file as named in messages, e.g. "content/config/enemies.json".</summary>
    public string Name { get; }

    public static ConfigFile Open(ContentLibrary content, string resource)
    {
        var name = $"content/{resource}.json";
        string? text;
        try
        {
            text = content.LoadText(resource);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new GameDataException($"{name}: cannot be read ({e.Message}).");
        }

        if (text is null)
        {
            throw new GameDataException($"{name}: the file is missing.");
        }

        try
        {
            using var document = JsonDocument.Parse(text, Options);
            // The clone outlives the document, which is disposed on leaving this block; without
            // it, later reads through _root would throw.
            return new ConfigFile(name, document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            var where = e.LineNumber is { } line ? $" at line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}" : "";
            throw new GameDataException($"{name}: is not valid JSON{where}; no record could be read.");
        }
    }

    /// <summary>The records: the file's top-level list, or the list under <paramref name="section"/>.</summary>
    public IEnumerable<RecordReader> Records(string? section = null)
    {
        // This is an iterator, so nothing here runs until the caller enumerates: a missing section
        // is reported at the first step of the loop, not at the call.
        var list = _root;
        var prefix = "";
        if (section is not null)
        {
            // TryGetProperty throws on an element that is not an object, hence the kind test
            // first.
            if (_root.ValueKind != JsonValueKind.Object || !_root.TryGetProperty(section, out list))
            {
                throw new GameDataException($"{Name}: the list \"{section}\" is missing.");
            }

            prefix = $"\"{section}\" ";
        }

        if (list.ValueKind != JsonValueKind.Array)
        {
            throw new GameDataException($"{Name}: {(section is null ? "the file" : $"\"{section}\"")} must be a list of records.");
        }

        var index = 0;
        foreach (var element in list.EnumerateArray())
        {
            yield return new RecordReader(Name, prefix, index++, element);
        }
    }

    /// <summary>Rejects top-level sections other than the expected ones (a misspelt section would be ignored).</summary>
    public void RejectUnknownSections(params string[] sections)
    {
        if (_root.ValueKind != JsonValueKind.Object)
        {
            throw new GameDataException($"{Name}: must be an object with the lists {string.Join(", ", sections)}.");
        }

        foreach (var property in _root.EnumerateObject())
        {
            if (Array.IndexOf(sections, property.Name) < 0)
            {
                throw new GameDataException($"{Name}: \"{property.Name}\" is not a list of this file (misspelt?).");
            }
        }
    }
}
