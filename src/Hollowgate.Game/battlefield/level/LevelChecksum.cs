using Hollowgate.Engine;
using Hollowgate.Game.battlefield.enemies;

namespace Hollowgate.Game.battlefield.level;

/// <summary>
/// A 64-bit fingerprint of a running level: the wave, the hearts and coins, both clocks, the random sequence and
/// every enemy in play (where it stands and its health). Two runs that differ in anything that matters to play
/// differ here within a wave or two, so a replay that takes it at each wave's start finds where it went astray.
/// </summary>
public static class LevelChecksum
{
    public static ulong Of(GameHost host, TheLevel level)
    {
        var h = Fnv.Offset;
        h = Fnv.Add(h, level.iCurrentWave);
        h = Fnv.Add(h, level.iCurrentHeart);
        h = Fnv.Add(h, level.iOriginalCoin);
        h = Fnv.Add(h, BitConverter.DoubleToUInt64Bits(host.Clock.Time));
        h = Fnv.Add(h, BitConverter.DoubleToUInt64Bits(host.Clock.RealTime));
        h = Fnv.Add(h, host.Random.State);
        if (TheEnemyPooling.Instance is { } pools)
        {
            var enemies = pools.LIST_ENEMY_IN_GAMEPLAY;
            h = Fnv.Add(h, enemies.Count);
            foreach (var e in enemies)
            {
                var p = e.Transform.Position2D;
                h = Fnv.Add(h, BitConverter.SingleToUInt32Bits(p.X));
                h = Fnv.Add(h, BitConverter.SingleToUInt32Bits(p.Y));
                h = Fnv.Add(h, e.HEALTH.iCurrentHp);
            }
        }

        return h;
    }

    private static class Fnv
    {
        public const ulong Offset = 14695981039346656037UL;

        public static ulong Add(ulong h, ulong v)
        {
            for (var i = 0; i < 8; i++)
            {
                h ^= (byte)(v >> (8 * i));
                h *= 1099511628211UL;
            }

            return h;
        }

        public static ulong Add(ulong h, long v) => Add(h, (ulong)v);
    }
}
