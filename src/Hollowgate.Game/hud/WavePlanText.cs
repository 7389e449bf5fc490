using System.Text;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.hud;

/// <summary>What the next wave sends down one wave mark's road: each enemy kind with its count and whether it flies,
/// and the boss when it comes this way.</summary>
public static class WavePlanText
{
    public const string Flying = " (flying)";

    /// <summary>Joined by a no-break space (<see cref="UiText.NoBreakSpace"/>).</summary>
    public const string OnFoot = " (on\u00A0foot)";

    public static string Title(TheLevel level) =>
        "NEXT: WAVE " + NumberTexts.Of(level.iCurrentWave + 2) + " OF " + NumberTexts.Of(level.iMAX_WAVE_CONFIG);

    /// <summary>One line per enemy kind coming at <paramref name="mark"/> in the next wave; empty when none.</summary>
    public static string Body(TheLevel level, TheStartingWaveMark mark)
    {
        var wave = level.GetWave(level.iCurrentWave + 1);
        if (wave is null)
        {
            return "";
        }

        var counts = new Dictionary<ENEMY, int>();
        var order = new List<ENEMY>();
        foreach (var unit in wave.LIST_UNIT_WAVE)
        {
            if (unit.m_WaveMark != mark)
            {
                continue;
            }

            if (!counts.TryGetValue(unit.eEnemy, out var n))
            {
                order.Add(unit.eEnemy);
            }

            counts[unit.eEnemy] = n + unit.GetTotalZombie();
        }

        var text = new StringBuilder();
        foreach (var kind in order)
        {
            var record = TheDataManager.Required.ENEMY_DATA_MANAGER.Get(kind);
            var name = record is { strName.Length: > 0 } ? record.strName : kind.ToString();
            // "(on foot)" is one unit: a long name wraps before it, never between its words.
            text.Append(NumberTexts.Of(counts[kind])).Append(" x ").Append(name)
                .Append(record is { bIsAirForece: true } ? Flying : OnFoot).Append('\n');
        }

        var bossRoadMark = wave.LIST_UNIT_WAVE.Count > 0 ? wave.LIST_UNIT_WAVE[0].m_WaveMark : null;
        if (wave.IsLastWave() && level.OBJ_BOSS is not null && bossRoadMark == mark)
        {
            text.Append("BOSS: ").Append(BossName(level)).Append(" comes this way!");
        }

        return text.Length == 0 ? "Nothing comes this way." : text.ToString().TrimEnd('\n');
    }

    private static string BossName(TheLevel level)
    {
        var name = level.OBJ_BOSS?.Name ?? "";
        return Enum.TryParse<ENEMY>(name, out var kind) && TheDataManager.Required.ENEMY_DATA_MANAGER.Get(kind) is { strName.Length: > 0 } record
            ? record.strName
            : name;
    }
}
