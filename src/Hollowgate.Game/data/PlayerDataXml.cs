using System.Text;
using System.Xml;
using System.Xml.Serialization;

namespace Hollowgate.Game.data;

/// <summary>The player record as the XML serializer writes it: UTF-8 declaration, indented, no byte-order mark.</summary>
public static class PlayerDataXml
{
    private static readonly XmlSerializer Serializer = new(typeof(ThePlayerData));

    public static string Write(ThePlayerData record)
    {
        using var stream = new MemoryStream();
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = true };
        using (var writer = XmlWriter.Create(stream, settings))
        {
            Serializer.Serialize(writer, record);
        }

        return Encoding.UTF8.GetString(stream.ToArray());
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
