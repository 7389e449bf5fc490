using System.Text;
using CsCheck;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;

namespace Hollowgate.Fuzz.Tests;

/// <summary>
/// The save: a "PlayerData.xml" of the input's bytes, read as the data holder reads it at start (the file, the
/// cipher, the XML, the trim to what the game can earn), then saved over as play would. A record that opens must
/// save to a file that opens again to the same record; a file that does not open must end in a notice to the
/// player, and its bytes must still be in the data folder after the next save.
/// </summary>
internal sealed class SaveTarget : FuzzTarget
{
    private static readonly PlayerRecordBounds Bounds = PlayerRecordBounds.Of(new ContentLibrary(Scratch.Content));

    public override string Name => "save";

    /// <summary>A save the game wrote after playing the first level, and a new player's first save.</summary>
    public override IReadOnlyList<byte[]> Seeds { get; } =
    [
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "seeds", "PlayerData.xml")),
        Seal(PlayerDataXml.Write(new ThePlayerData())),
    ];

    private static readonly byte[][] XmlSeeds = [.. new[] { Open(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "seeds", "PlayerData.xml"))), PlayerDataXml.Write(new ThePlayerData()) }.Select(Encoding.UTF8.GetBytes)];

    private static readonly byte[][] XmlTokens = Mutations.Words(
        "<boolean>true</boolean>", "<string>gate_keeper</string>", "<int>-1</int>", "<int>4</int>", "<int>2147483647</int>",
        "<LIST_STAR_NORMAL>", "</LIST_STAR_NORMAL>", "<LIST_ID_OF_UPGRADE_SYSTEM>", "<GEM>", "</GEM>", "<iPlayerGem>99999999999</iPlayerGem>",
        "<!DOCTYPE x [<!ENTITY a \"aaaa\">]>", "&a;", "<![CDATA[", "]]>", "xsi:nil=\"true\"", "<?xml version=\"1.0\"?>", "&#0;", "&#xD800;",
        "<GAME_DIFFICUFT>Nightmate</GAME_DIFFICUFT>", "<GAME_DIFFICUFT>7</GAME_DIFFICUFT>", "<iCurrentYear>-5</iCurrentYear>");

    /// <summary>Damage at three depths: the stored text, the record's XML sealed again with the game's key (so the
    /// cipher lets it through to the parser and the trim), and text that is not a save at all.</summary>
    public override Gen<byte[]> Inputs => Gen.Frequency(
        (3, Mutations.Of(Seeds, Mutations.Words("=", "==", "A", "/", "+", "\n", " ", "\r\n"))),
        (5, Mutations.Of(XmlSeeds, XmlTokens).Select(xml => Seal(Encoding.UTF8.GetString(xml)))),
        (1, Generated));

    public override Gen<byte[]> Generated => Gen.Frequency(
        (1, Gen.Byte.Array[0, 256]),
        (1, Gen.Char["ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/="].Array[0, 512].Select(c => Encoding.ASCII.GetBytes(c))),
        (1, Gen.Byte.Array[0, 300].Select(b => Encoding.ASCII.GetBytes(Convert.ToBase64String(b)))));

    public override string Check(byte[] input)
    {
        var folder = Scratch.Fresh(Name);
        var path = Path.Combine(folder, PlayerSaveFile.FileName);
        File.WriteAllBytes(path, input);
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate", DataFolder = folder, ContentRoot = Scratch.Content, Seed = 1, WriteLogFile = false, OpenLinks = false,
        });
        var file = new PlayerSaveFile(host);
        var record = file.Read();
        if (record is null)
        {
            FuzzFault.Require(host.Notices.Posted.Count > 0, "a save that did not open was not told to the player");
            FuzzFault.Require(HeldSomewhere(folder, input), "the bytes of a save that did not open are gone after the read");
            file.Write(new ThePlayerData());
            FuzzFault.Require(HeldSomewhere(folder, input), "the bytes of a save that did not open are gone after the next save");
            return File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(input) ? "kept where it was" : "moved aside";
        }

        var trimmed = Bounds.Trim(record).Count > 0;
        var xml = PlayerDataXml.Write(record);
        FuzzFault.Require(file.Write(record), "the record read could not be saved again");
        var (again, problem) = file.Peek();
        FuzzFault.Require(again is not null, $"the save written from a record read does not open: {problem}");
        FuzzFault.Require(Bounds.Trim(again!).Count == 0, "the save written from a trimmed record is trimmed again when it opens");
        FuzzFault.Require(PlayerDataXml.Write(again!) == xml, "the save written from a record read opens to another record");
        return trimmed ? "opened, trimmed" : "opened";
    }

    private static bool HeldSomewhere(string folder, byte[] input) =>
        Directory.GetFiles(folder).Any(f => new FileInfo(f).Length == input.Length && File.ReadAllBytes(f).AsSpan().SequenceEqual(input));

    private static byte[] Seal(string xml) => Encoding.ASCII.GetBytes(TheEncryptionManager.EncryptData(xml));

    private static string Open(string text) => TheEncryptionManager.DecryptData(text);
}
