using Hollowgate.Engine;
using Hollowgate.Engine.Headless;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.data;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Bench;

/// <summary>
/// Bytes allocated per steady frame on the tower field (every kind firing), first with the towers alone, then with
/// the power-ups in use as the bots use them (through the HUD's buttons and a tap on the field). A frame is steady
/// unless an enemy pool had to build a new enemy in it, a power-up was fired in it (the stock changed, and the player
/// record is saved as it changes), or more objects were made or active than in any frame before (a pool that ran dry
/// builds one more, and the lists that hold what is in play, the draw list among them, reach a new size): those are
/// counted apart, with their bytes, and the save's own size is measured on its own.
/// </summary>
internal static class SteadyAllocation
{
    private const int WarmupFrames = 60 * 90;
    private const int Frames = 60 * 120;

    public static void Run(ContentLibrary content, int level)
    {
        using var data = new BenchData();
        using var backend = new HeadlessBackend();
        using var host = new GameHost(backend, data.Options(content.Root));
        var field = TowerField.Open(host, level, alive: 170, hitPointFactor: 6);
        Measure("towers", host, backend, field, tactics: null);

        var player = TheDataManager.Instance!.THE_PLAYER_DATA;
        for (var p = 0; p < (int)POWER_UP.Null; p++)
        {
            player.SetNumberOfSkill((POWER_UP)p, 10_000);
        }

        var tactics = new PowerUpTactics(host);
        Measure("towers and power-ups", host, backend, field, tactics);

        // The crowds of this field call for fire and the pond first; with those spent the others get their turn.
        player.SetNumberOfSkill(POWER_UP.fire_of_lord, 0);
        player.SetNumberOfSkill(POWER_UP.poison, 0);
        Measure("towers and power-ups, fire and pond spent", host, backend, field, tactics);

        // And with only the guardians left, so their soldiers are dropped, fight and die.
        player.SetNumberOfSkill(POWER_UP.freeze, 0);
        player.SetNumberOfSkill(POWER_UP.mine_on_road, 0);
        Measure("towers and guardians", host, backend, field, tactics);
        Console.WriteLine($"towers: one save of the player record allocates {SaveBytes()} bytes (measured alone, after a first save)");
    }

    private static void Measure(string what, GameHost host, HeadlessBackend backend, TowerField field, PowerUpTactics? tactics)
    {
        // Warm-up: pools and lists grow to the field's size, every projectile, effect and power-up is used.
        for (var i = 0; i < WarmupFrames; i++)
        {
            Frame(host, field, tactics);
        }

        var counts = field.AttackCounts();
        var usesBefore = Uses(tactics);
        var byKindBefore = tactics is null ? [] : tactics.Used.ToArray();
        var poolSize = PooledEnemies();
        long steady = 0, steadyBytes = 0, allocating = 0;
        long growth = 0, growthBytes = 0, fired = 0, firedBytes = 0, highWater = 0, highWaterBytes = 0;
        var (mostObjects, mostActive) = Census(host);
        var firstAllocating = new List<string>();
        var audioBefore = backend.AudioRecorder.EffectCount;
        for (var i = 0; i < Frames; i++)
        {
            var pooledBefore = PooledEnemies();
            var stockBefore = Stock();
            var before = GC.GetAllocatedBytesForCurrentThread();
            MeasuredFrame(host, field, tactics);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (PooledEnemies() > pooledBefore)
            {
                growth++;
                growthBytes += bytes;
            }
            else if (Stock() != stockBefore)
            {
                fired++;
                firedBytes += bytes;
            }
            else if (Census(host) is var (objects, active) && (objects > mostObjects || active > mostActive))
            {
                highWater++;
                highWaterBytes += bytes;
                (mostObjects, mostActive) = (Math.Max(objects, mostObjects), Math.Max(active, mostActive));
            }
            else
            {
                steady++;
                steadyBytes += bytes;
                if (bytes > 0)
                {
                    allocating++;
                    if (firstAllocating.Count < 5)
                    {
                        firstAllocating.Add($"frame {i}: {bytes} bytes");
                    }
                }
            }
        }

        var used = tactics is null ? "" : $", {Uses(tactics) - usesBefore} power-ups fired ({UsesByKind(tactics, byKindBefore)})";
        Console.WriteLine($"towers ({what}): {field.Towers.Count} towers, {field.KindsThatFired(counts)}{used}, {backend.AudioRecorder.EffectCount - audioBefore} sounds, about {field.OnField()} enemies on the field, {PooledEnemies()} pooled (from {poolSize})");
        Console.WriteLine($"towers ({what}): {(double)steadyBytes / Math.Max(1, steady):0.0} bytes allocated per steady frame over {steady} steady frames of {Frames} (target 0); {allocating} steady frames allocated at all{(firstAllocating.Count > 0 ? " (" + string.Join("; ", firstAllocating) + ")" : "")}");
        Console.WriteLine($"  not steady: {growth} frames ({growthBytes} bytes) in which an enemy pool built a new enemy; {highWater} frames ({highWaterBytes} bytes) with more objects made or active than ever; {fired} frames ({firedBytes} bytes, {(fired > 0 ? firedBytes / fired : 0)} a frame) in which a power-up was fired and its stock saved with the player record");
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static void MeasuredFrame(GameHost host, TowerField field, PowerUpTactics? tactics) => Frame(host, field, tactics);

    private static void Frame(GameHost host, TowerField field, PowerUpTactics? tactics)
    {
        field.TopUp();
        tactics?.BeforeFrame();
        host.Step();
    }

    /// <summary>The bytes of one save of the record after a change (an unchanged record is not written at all).</summary>
    private static long SaveBytes()
    {
        var manager = TheDataManager.Instance!;
        manager.THE_PLAYER_DATA.iPlayerScore++;
        manager.SerialzerPlayerData();
        manager.THE_PLAYER_DATA.iPlayerScore++;
        var before = GC.GetAllocatedBytesForCurrentThread();
        manager.SerialzerPlayerData();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>Objects in the world, and those active.</summary>
    private static (int Objects, int Active) Census(GameHost host)
    {
        int objects = 0, active = 0;
        foreach (var root in host.World.Roots)
        {
            Count(root, ref objects, ref active);
        }

        return (objects, active);
    }

    private static void Count(Hollowgate.Engine.Core.SceneObject obj, ref int objects, ref int active)
    {
        objects++;
        active += obj.ActiveInHierarchy ? 1 : 0;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            Count(obj.GetChild(i), ref objects, ref active);
        }
    }

    private static int Stock()
    {
        var player = TheDataManager.Instance?.THE_PLAYER_DATA;
        var n = 0;
        for (var p = 0; player is not null && p < (int)POWER_UP.Null; p++)
        {
            n += player.GetNumberOfSkill((POWER_UP)p);
        }

        return n;
    }

    private static int Uses(PowerUpTactics? tactics)
    {
        var n = 0;
        foreach (var u in tactics?.Used ?? [])
        {
            n += u;
        }

        return n;
    }

    private static string UsesByKind(PowerUpTactics tactics, int[] before)
    {
        var parts = new List<string>();
        for (var p = 0; p < (int)POWER_UP.Null; p++)
        {
            parts.Add($"{(POWER_UP)p} {tactics.Used[p] - before[p]}");
        }

        return string.Join(", ", parts);
    }

    private static int PooledEnemies()
    {
        var n = 0;
        foreach (var pool in TheEnemyPooling.Instance?.LIST_ENEMY_POOL ?? [])
        {
            n += pool.iTotalZombie;
        }

        return n;
    }
}
