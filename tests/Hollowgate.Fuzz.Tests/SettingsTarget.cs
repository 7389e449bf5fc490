using System.Text;
using CsCheck;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.core;
using Hollowgate.Game.data;

namespace Hollowgate.Fuzz.Tests;

/// <summary>
/// "settings.txt": the input as the file, read as the host reads it, with the settings the game takes from it (the
/// gem question's threshold, the save key). Every line loads or is logged as damaged; the save key is the one
/// setting that may refuse, with its own message; and what loaded is written back and reads again the same.
/// </summary>
internal sealed class SettingsTarget : FuzzTarget
{
    private const string Probe = "fuzz_probe";

    public override string Name => "settings";

    public override IReadOnlyList<byte[]> Seeds { get; } = Mutations.Words(
        "music=mute\nsound=no\nlike=done\ngem_confirm_at=50\n",
        "sound=mute\r\nmusic=no\r\nsave_key=a much longer key text\\e42\\n\r\n",
        "gem_confirm_at=0\nsave_key=short\n");

    public override IReadOnlyList<byte[]> Tokens { get; } = Mutations.Words(
        "=", "\\", "\\e", "\\n", "\\r", "\\\\", "\\x", "\n", "\r\n", "\r", "music", "sound", "like", "save_key=", "gem_confirm_at=",
        "-1", "99999999999", "\0", "\ufeff", "=\n=");

    public override Gen<byte[]> Generated => Gen.Char["=\\enrx\n\r ab09-"].Array[0, 200].Select(c => Encoding.UTF8.GetBytes(c));

    public override string Check(byte[] input)
    {
        var folder = Scratch.Fresh(Name);
        File.WriteAllBytes(Path.Combine(folder, StoredSettings.FileName), input);
        using var log = new GameLog(TextWriter.Null) { EchoToConsole = false };
        var settings = Load(folder, log);
        var damaged = log.Recent.Count(l => l.Contains("is damaged and was skipped", StringComparison.Ordinal));
        var threshold = GemConfirmSetting.Threshold(settings);
        FuzzFault.Require(threshold >= 0, $"the gem question's threshold read as {threshold}");
        var outcome = damaged > 0 ? "loaded, damaged lines skipped" : "loaded";
        try
        {
            SaveKeySetting.Resolve(settings, _ => null);
        }
        catch (GameDataException e)
        {
            FuzzFault.Require(e.Message.Contains("save key", StringComparison.Ordinal), $"the save key's refusal does not say so: {e.Message}");
            outcome += ", save key refused";
        }

        // Written back with one change and read again: nothing loaded is lost or altered on the way.
        settings.Set(Probe, "1");
        FuzzFault.Require(settings.Flush(), "the settings could not be written back");
        var written = File.ReadAllBytes(Path.Combine(folder, StoredSettings.FileName));
        using var again = new GameLog(TextWriter.Null) { EchoToConsole = false };
        var reread = Load(folder, again);
        FuzzFault.Require(again.Recent.Count(l => l.Contains("damaged", StringComparison.Ordinal)) == 0, "the settings the game wrote read back as damaged");
        reread.Set(Probe, "2");
        reread.Set(Probe, "1");
        FuzzFault.Require(reread.Flush(), "the settings could not be written a second time");
        FuzzFault.Require(File.ReadAllBytes(Path.Combine(folder, StoredSettings.FileName)).AsSpan().SequenceEqual(written), "the settings read back differ from those written");
        return outcome;
    }

    private static StoredSettings Load(string folder, GameLog log) => new(new DataStorage(folder, log, new PlayerNotices(log)), log);
}
