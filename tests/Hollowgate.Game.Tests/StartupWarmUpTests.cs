/*
 * Calls HollowgateGame.WarmUp with one content folder, starts a game on a host, and checks what
 * that game ends up with. Host makes headless hosts and records them for disposal;
 * ContentWithReportAddress makes content folders that can be told apart by one field. WarmUp has
 * to come before Start in each test, as it does in a real start-up.
 */
using System.Text.Json.Nodes;
using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data;
using Hollowgate.Game.services;

namespace Hollowgate.Game.Tests;

/// <summary>What a start-up prepares before its window opens must be what the game then starts with: the content
/// it was asked for, a broken file's own message, and pictures of the host's own.</summary>
public sealed class StartupWarmUpTests : IDisposable
{
    private readonly List<IDisposable> _open = [];

    public void Dispose()
    {
        // Last opened goes first, so each host is disposed before the backend it runs on.
        for (var i = _open.Count - 1; i >= 0; i--)
        {
            _open[i].Dispose();
        }
    }

    private GameHost Host(string contentRoot)
    {
        var backend = new HeadlessBackend();
        var host = new GameHost(backend, new HostOptions { AppName = "Hollowgate", DataFolder = GameHarness.NewFolder(), ContentRoot = contentRoot, Seed = 7, EchoLog = false, OpenLinks = false });
        _open.Add(backend);
        _open.Add(host);
        return host;
    }

    /// <summary>The shipped content with the report address of every game information record changed.</summary>
    private static string ContentWithReportAddress(string address)
    {
        // Works on a copy in a new folder, so the shipped content stays as it is and two calls
        // give two separate roots.
        var root = Path.Combine(GameHarness.NewFolder(), "content");
        foreach (var file in Directory.GetFiles(GameHarness.ContentRoot, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(GameHarness.ContentRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        var path = Path.Combine(root, "config", "gameinfo.json");
        var records = JsonNode.Parse(File.ReadAllText(path))!.AsArray();
        foreach (var record in records)
        {
            record!["strEmailReport"] = address;
        }

        File.WriteAllText(path, records.ToJsonString());
        return root;
    }

    /// <summary>
    /// True warms up the very folder the host uses; false warms up another, whose address must not
    /// show up in the game.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_starts_with_the_content_of_its_host_whatever_content_was_warmed_up(bool warmTheHostsOwn)
    {
        var other = ContentWithReportAddress("other@hollowgate.example");
        var own = ContentWithReportAddress("own@hollowgate.example");
        HollowgateGame.WarmUp(new ContentLibrary(warmTheHostsOwn ? own : other));

        var host = Host(own);
        new HollowgateGame().Start(host);

        Assert.Equal("own@hollowgate.example", ThePlatformManager.Instance!.GAME_INFO!.strEmailReport);
    }

    [Fact]
    public void A_broken_file_in_warmed_up_content_stops_the_start_with_its_own_message()
    {
        var broken = ContentWithReportAddress("bugs at hollowgate");
        // Stands outside Assert.Throws, so the warm-up itself must not throw: the error has to
        // come out of Start.
        HollowgateGame.WarmUp(new ContentLibrary(broken));

        var error = Assert.Throws<GameDataException>(() => new HollowgateGame().Start(Host(broken)));

        // Every record was broken, and the message names the first, counted from 1.
        Assert.StartsWith("content/config/gameinfo.json, record #1 (android), field \"strEmailReport\"", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_hosts_started_one_after_the_other_each_get_a_theme_of_their_own()
    {
        HollowgateGame.WarmUp(new ContentLibrary(GameHarness.ContentRoot));
        var first = Host(GameHarness.ContentRoot);
        new HollowgateGame().Start(first);
        // The first host is still open here, since hosts are disposed only at the end of the test.
        var second = Host(GameHarness.ContentRoot);
        new HollowgateGame().Start(second);

        // A theme's pictures carry the textures of the host that drew them.
        Assert.NotSame(first.Ui.Theme, second.Ui.Theme);
    }
}
