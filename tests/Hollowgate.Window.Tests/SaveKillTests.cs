using System.Diagnostics;
using System.Text.Json;
using Hollowgate.Game.data;
using Xunit.Abstractions;

namespace Hollowgate.Window.Tests;

/// <summary>
/// Kills the real game at random moments while it saves, over and over, and reads the save with openssl after
/// every kill: it must always be a whole record, the last one the game reported or the one it was writing. Every
/// other run buys a power-up pack with gems in every frame instead: then the save must also never hold gems taken
/// for a pack it does not hold.
/// </summary>
public sealed class SaveKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 120;
    private const int AtLeast = 100;
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(50);

    /// <summary>Gems in the save each worker starts from, enough for every purchase of the test.</summary>
    private const int StartGems = 2_000_000_000;

    private readonly string _root = Directory.CreateTempSubdirectory("hollowgate-kill-").FullName;

    /// <summary>What the shop's guardian pack costs and gives, as the game's content says.</summary>
    private static readonly (int Price, int Adds) Pack = GuardianPack();

    private static (int Price, int Adds) GuardianPack()
    {
        using var shop = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "config", "shop.json")));
        var pack = shop.RootElement.GetProperty("powerups").EnumerateArray().First(p => p.GetProperty("eSkill").GetString() == "guardian");
        // The price is taken whole, as the shop takes it.
        return ((int)pack.GetProperty("fPriceGem").GetDouble(), pack.GetProperty("iValueToAdd").GetInt32());
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [OpensslFact]
    public void A_kill_at_any_moment_of_saving_or_of_a_purchase_leaves_a_whole_record_the_last_saved_or_the_next()
    {
        var seed = Environment.TickCount;
        var workers = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        var clock = Stopwatch.StartNew();
        var kills = 0;
        var failures = new List<string>();
        var midWrite = 0;
        var afterRename = 0;
        var purchaseKills = 0;

        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, worker =>
        {
            var folder = Path.Combine(_root, $"worker-{worker}");
            Directory.CreateDirectory(folder);
            var start = new ThePlayerData { iPlayerGem = StartGems };
            File.WriteAllText(Path.Combine(folder, TheDataManager.FileName), TheEncryptionManager.EncryptData(PlayerDataXml.Write(start)));
            var random = new Random(seed + worker);
            var stored = (Score: 0L, Stock: (long)start.iSkillGuardian);
            for (var run = 0; Volatile.Read(ref kills) < Kills && clock.Elapsed < Budget && failures.Count == 0; run++)
            {
                try
                {
                    var purchase = run % 2 == 1;
                    var (count, printed, temporaryLeft) = KillOnce(folder, random, purchase, stored);
                    Interlocked.Increment(ref kills);
                    if (purchase)
                    {
                        stored.Stock = count;
                        Interlocked.Increment(ref purchaseKills);
                    }
                    else
                    {
                        stored.Score = count;
                    }

                    if (temporaryLeft)
                    {
                        Interlocked.Increment(ref midWrite);
                    }

                    if (count == printed + (purchase ? Pack.Adds : 1))
                    {
                        Interlocked.Increment(ref afterRename);
                    }
                }
                catch (Exception e) when (e is Xunit.Sdk.XunitException or InvalidOperationException or TimeoutException)
                {
                    lock (failures)
                    {
                        failures.Add($"worker {worker} after {kills} kills (seed {seed}): {e.Message}");
                    }
                }
            }
        });

        // How the kills fell: inside a write (a temporary file was left) or after the replace and before the game
        // could report it (the file is one ahead of the output); the rest fell elsewhere in a frame.
        output.WriteLine($"{kills} kills in {clock.Elapsed.TotalSeconds:F1} s, {workers} workers, {purchaseKills} of them during purchases: {midWrite} inside a write, {afterRename} after the replace (seed {seed})");
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(kills >= AtLeast, $"only {kills} kills in {clock.Elapsed.TotalSeconds:F0} s with {workers} workers");
        Assert.True(purchaseKills >= AtLeast / 2 - workers, $"only {purchaseKills} kills during purchases");

        // The next ordinary start finds the record and clears any temporary file a kill left.
        var folder0 = Path.Combine(_root, "worker-0");
        var run = GameRun.Start(["--headless", "--frames", "2", "--data-dir", folder0, "--verbose"], window: false, GameEnvironment());
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Empty(Directory.GetFiles(folder0, "*.tmp"));
        Assert.Contains("GET PLAYER DATA DONE", run.Errors, StringComparison.Ordinal);
    }

    /// <summary>One run: start saving (or buying) every frame, wait for the first save, kill at a random moment, check
    /// the file. Gives the count the file holds (the score, or with <paramref name="purchase"/> the guardian stock),
    /// the last count the game printed, and whether a temporary file was left.</summary>
    private static (long Count, long Printed, bool TemporaryLeft) KillOnce(string folder, Random random, bool purchase, (long Score, long Stock) before)
    {
        var info = new ProcessStartInfo(GameRun.Dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { GameRun.GameDll, "--headless", "--data-dir", folder, purchase ? "--buy-every-frame" : "--save-every-frame" })
        {
            info.ArgumentList.Add(a);
        }

        foreach (var (key, value) in GameEnvironment())
        {
            info.Environment[key] = value;
        }

        long printed = -1;
        var firstSave = new ManualResetEventSlim();
        using var process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) =>
        {
            if (long.TryParse(e.Data, out var score))
            {
                Volatile.Write(ref printed, score);
                firstSave.Set();
            }
        };
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (!firstSave.Wait(TimeSpan.FromSeconds(30)))
        {
            process.Kill();
            throw new TimeoutException("the game did not start saving within 30 s");
        }

        Thread.Sleep(random.Next(0, 40));
        process.Kill();
        process.WaitForExit(); // also drains the output: every score the game printed before it died is in

        var save = Path.Combine(folder, TheDataManager.FileName);
        var temporaryLeft = File.Exists(save + ".tmp");
        var xml = Openssl.DecryptSave(save, TheEncryptionManager.DefaultKey);
        var record = PlayerDataXml.Read(xml);
        Assert.Equal(PlayerDataXml.Write(record), xml); // whole, and one record: not a mix of two
        var last = Volatile.Read(ref printed);

        // Every pack in the stock was paid for, and every gem taken bought one: never one without the other.
        long spent = StartGems - record.iPlayerGem;
        long gained = record.iSkillGuardian - new ThePlayerData().iSkillGuardian;
        Assert.True(spent == gained / Pack.Adds * Pack.Price && gained % Pack.Adds == 0,
            $"the save holds {spent} gems spent and {gained} guardians gained; a pack costs {Pack.Price} and gives {Pack.Adds}");
        if (purchase)
        {
            Assert.True(record.iSkillGuardian == last || record.iSkillGuardian == last + Pack.Adds,
                $"the save holds a stock of {record.iSkillGuardian}; the last purchase reported done left {last}");
            Assert.True(record.iSkillGuardian > before.Stock, $"the stock went back from {before.Stock} to {record.iSkillGuardian}");
            Assert.Equal(before.Score, record.iPlayerScore);
            return (record.iSkillGuardian, last, temporaryLeft);
        }

        Assert.True(record.iPlayerScore == last || record.iPlayerScore == last + 1,
            $"the save holds score {record.iPlayerScore}; the last save reported done was {last}");
        Assert.True(record.iPlayerScore > before.Score, $"the save went back from {before.Score} to {record.iPlayerScore}");
        Assert.Equal(before.Stock, record.iSkillGuardian);
        return (record.iPlayerScore, last, temporaryLeft);
    }

    private static Dictionary<string, string> GameEnvironment() => new() { ["HOLLOWGATE_SAVE_KEY"] = "" };
}
