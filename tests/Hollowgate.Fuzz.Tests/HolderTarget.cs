using CsCheck;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Game;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;

namespace Hollowgate.Fuzz.Tests;

/// <summary>
/// The save as the game's data holder takes it when it starts: the holder made over a "PlayerData.xml" of the
/// input's bytes, with the shipped configuration, so the whole start path runs (the read, the trim, the tree's and
/// the towers' state from the record, the first save). The holder always ends with a record; the file in place
/// afterwards opens to exactly that record; a save that did not open was told to the player and its bytes are
/// still in the folder. The holder is a process-wide singleton, so this reader runs on one thread.
/// </summary>
internal sealed class HolderTarget : FuzzTarget
{
    private static readonly SaveTarget Save = new();

    public override string Name => "holder";

    public override int MaxThreads => 1;

    // Each input starts a holder with the whole configuration: a few milliseconds, on one thread.
    public override int BoundedInputs => 400;

    public override IReadOnlyList<byte[]> Seeds => Save.Seeds;

    public override Gen<byte[]> Inputs => Save.Inputs;

    public override Gen<byte[]> Generated => Save.Generated;

    public override string Check(byte[] input)
    {
        var folder = Scratch.Fresh(Name);
        File.WriteAllBytes(Path.Combine(folder, TheDataManager.FileName), input);
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, new HostOptions
        {
            AppName = "Hollowgate", DataFolder = folder, ContentRoot = Scratch.Content, Seed = 1, WriteLogFile = false, OpenLinks = false,
        });
        GameStatics.ResetOnTearDown(host);
        var holder = new TheDataManager();
        GameConfigLoader.Load(host.Content).ApplyTo(holder);
        host.World.Create(nameof(TheDataManager)).Add(holder);

        var opened = host.Log.Recent.Contains("SERIALZER: GET PLAYER DATA DONE!");
        FuzzFault.Require(TheDataManager.Instance == holder, "the data holder did not take its place");
        if (!opened)
        {
            FuzzFault.Require(host.Notices.Posted.Count > 0, "a save that did not open was not told to the player");
            FuzzFault.Require(Directory.GetFiles(folder).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(input)), "the bytes of a save that did not open are gone");
        }

        var (record, problem) = new PlayerSaveFile(host).Peek();
        FuzzFault.Require(record is not null, $"the save in place after the start does not open: {problem}");
        FuzzFault.Require(PlayerDataXml.Write(record!) == PlayerDataXml.Write(holder.THE_PLAYER_DATA), "the save in place after the start holds another record than the game plays with");
        return opened ? "opened" : "a new record, the old file kept";
    }
}
