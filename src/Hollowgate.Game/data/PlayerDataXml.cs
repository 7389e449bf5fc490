using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Hollowgate.Game.data;

/// <summary>The player record as the XML serializer writes it: UTF-8 declaration, indented, no byte-order mark.</summary>
public static class PlayerDataXml
{
    private static readonly XmlSerializer Serializer = new(typeof(ThePlayerData));

    private static readonly XmlWriterSettings Settings = new() { Encoding = new UTF8Encoding(false), Indent = true, CloseOutput = false };

    /// <summary>Makes the serializer's code (its first use builds it) by writing and reading back a new record;
    /// a start-up runs it on another core, so the first save load does not wait for it.</summary>
    public static void Prepare() => _ = Read(Write(new ThePlayerData()));

    public static string Write(ThePlayerData record)
    {
        using var stream = new MemoryStream();
        WriteTo(record, stream);
        return Encoding.UTF8.GetString(stream.GetBuffer(), 0, (int)stream.Length);
    }

    /// <summary>Writes the record's UTF-8 bytes (the same as <see cref="Write"/>'s text) into <paramref name="stream"/>
    /// from its start, replacing what it held; a save reuses one stream.</summary>
    public static void WriteTo(ThePlayerData record, MemoryStream stream)
    {
        stream.SetLength(0);
        using var writer = XmlWriter.Create(stream, Settings);
        Serializer.Serialize(writer, record);
    }

    /// <summary>Parses a record; unknown elements are ignored, missing ones keep the defaults.
    /// Throws <see cref="InvalidOperationException"/> or <see cref="XmlException"/> for text that is no record.</summary>
    public static ThePlayerData Read(string xml)
    {
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var reader = XmlReader.Create(new StringReader(xml), settings);
        return Serializer.Deserialize(reader) as ThePlayerData
            ?? throw new InvalidOperationException("The save holds no player record.");
    }
}
