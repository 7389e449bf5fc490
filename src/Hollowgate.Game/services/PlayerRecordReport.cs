/*
 * Turns a player's save into a readable summary or a JSON object. Read loads the record under the
 * key resolved from the host's settings; Text and Json then each format a record handed to them
 * and touch no host or file. Both draw on the same Modes table and the same helpers for towers,
 * upgrades and counters, so a change to one of those shows in both outputs. Negative star values
 * are shown as 0 in the per-level lists of both.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Hollowgate.Engine;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

/// <summary>
/// What a save holds, in plain words or as one JSON object, read through the game's own save loader and key and
/// changing nothing: stars per level and mode, gems, power-up stocks, towers and upgrades bought, play counters,
/// the balance levels and the daily gifts claimed.
/// </summary>
public static class PlayerRecordReport
{
    /// <summary>The record in <paramref name="host"/>'s data folder, or null with the reason.</summary>
    public static (ThePlayerData? Record, string Problem) Read(GameHost host)
    {
        // The key is static, shared by the whole process, so its current value is kept here and
        // put back once the read is over.
        var key = TheEncryptionManager.KEY_FOR_ENCRYPTION;
        try
        {
            // The key must be in place before Peek runs. Resolving it inside the try means that a
            // failure here also passes through the finally.
            TheEncryptionManager.KEY_FOR_ENCRYPTION = SaveKeySetting.Resolve(host.Settings);
            return new PlayerSaveFile(host).Peek();
        }
        finally
        {
            // Runs on success and on an exception alike, so later users of the static key see the
            // value that was there before the read.
            TheEncryptionManager.KEY_FOR_ENCRYPTION = key;
        }
    }

    /// <summary>
    /// The order matters: Text ends a level's line at the Nightmate entry, so that one must stay
    /// last. The names are printed as they are and, lowercased, become JSON property names, so
    /// renaming one changes the JSON too.
    /// </summary>
    private static readonly (string Name, DIFFICUFT Mode)[] Modes = [("Normal", DIFFICUFT.Normal), ("Hard", DIFFICUFT.Hard), ("Nightmare", DIFFICUFT.Nightmate)];

    public static string Text(ThePlayerData p)
    {
        var inv = CultureInfo.InvariantCulture;
        var b = new StringBuilder();
        b.Append("Gems: ").Append(p.iPlayerGem.ToString(inv)).Append('\n');
        // Counts the entries with at least one star, so stars of 3, 0 and 1 give 2 levels won.
        b.Append("Levels won in Normal: ").Append(p.LIST_STAR_NORMAL.Count(star => star >= 1).ToString(inv)).Append('\n');
        // The Normal list's length sets how many levels are listed for every mode. The index
        // starts at 0 for GetStar but is printed from 1.
        for (var i = 0; i < p.LIST_STAR_NORMAL.Count; i++)
        {
            b.Append("  Level ").Append((i + 1).ToString(inv)).Append(':');
            foreach (var (name, mode) in Modes)
            {
                b.Append(' ').Append(name).Append(' ').Append(Math.Max(0, p.GetStar(i, mode)).ToString(inv)).Append(" stars");
                // The last mode closes the line, the others add a comma. Stars of 3, 1 and -1 on
                // index 0 give "  Level 1: Normal 3 stars, Hard 1 stars, Nightmare 0 stars".
                b.Append(mode == DIFFICUFT.Nightmate ? "\n" : ",");
            }
        }

        b.Append("Stars in all: ");
        b.AppendJoin(", ", Modes.Select(m => m.Name + " " + p.GetTotalStar(m.Mode).ToString(inv))).Append('\n');
        b.Append("Power-ups: ").AppendJoin(", ", assets.art.PowerUpIcons.All.Select(s => s + " " + p.GetNumberOfSkill(s).ToString(inv))).Append('\n');
        // Made into a list because the sequence is lazy and is needed twice, for the count and for
        // the join.
        var towers = UnlockedTowers(p).ToList();
        b.Append("Towers unlocked: ").Append(towers.Count == 0 ? "none" : string.Join(", ", towers)).Append('\n');
        var upgrades = Upgrades(p).ToList();
        b.Append("Upgrades bought: ").Append(upgrades.Count == 0 ? "none" : string.Join(", ", upgrades)).Append('\n');
        foreach (var (name, mode) in Modes)
        {
            var (played, wins, defeats, level) = Counters(p, mode);
            b.Append(name).Append(": played ").Append(played.ToString(inv))
                .Append(", won ").Append(wins[0].ToString(inv)).Append(" with 1 star, ").Append(wins[1].ToString(inv)).Append(" with 2, ").Append(wins[2].ToString(inv)).Append(" with 3")
                .Append(", lost ").Append(defeats.ToString(inv))
                .Append(", balance level ").Append(((int)level).ToString(inv)).Append(" of 9\n");
        }

        b.Append("Daily gifts claimed: ").Append(p.iNumberOfGiftsReceived.ToString(inv)).Append(" of 35");
        // The date of the last claim is left out while the stored year is 0 or less.
        if (p.iCurrentYear > 0)
        {
            b.Append(", the last on day ").Append(p.iCurrentDayOfYear.ToString(inv)).Append(" of ").Append(p.iCurrentYear.ToString(inv));
        }

        return b.Append('\n').ToString();
    }

    public static string Json(ThePlayerData p)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed or disposed, so this inner block must
        // end before the buffer is read below.
        using (var j = new Utf8JsonWriter(buffer))
        {
            j.WriteStartObject();
            j.WriteNumber("gems", p.iPlayerGem);
            j.WriteStartObject("stars");
            foreach (var (name, mode) in Modes)
            {
                j.WriteStartArray(name.ToLowerInvariant());
                // Each mode's array is as long as the Normal list, so position i means the same
                // level in all three arrays.
                for (var i = 0; i < p.LIST_STAR_NORMAL.Count; i++)
                {
                    j.WriteNumberValue(Math.Max(0, p.GetStar(i, mode)));
                }

                j.WriteEndArray();
            }

            j.WriteEndObject();
            j.WriteStartObject("powerUps");
            foreach (var s in assets.art.PowerUpIcons.All)
            {
                j.WriteNumber(s.ToString(), p.GetNumberOfSkill(s));
            }

            j.WriteEndObject();
            j.WriteStartArray("towersUnlocked");
            foreach (var t in UnlockedTowers(p))
            {
                j.WriteStringValue(t);
            }

            j.WriteEndArray();
            j.WriteStartArray("upgradesBought");
            foreach (var u in Upgrades(p))
            {
                j.WriteStringValue(u);
            }

            j.WriteEndArray();
            j.WriteStartObject("modes");
            foreach (var (name, mode) in Modes)
            {
                var (played, wins, defeats, level) = Counters(p, mode);
                j.WriteStartObject(name.ToLowerInvariant());
                j.WriteNumber("played", played);
                j.WriteNumber("won1Star", wins[0]);
                j.WriteNumber("won2Stars", wins[1]);
                j.WriteNumber("won3Stars", wins[2]);
                j.WriteNumber("lost", defeats);
                j.WriteNumber("balanceLevel", (int)level);
                j.WriteEndObject();
            }

            j.WriteEndObject();
            j.WriteNumber("dailyGiftsClaimed", p.iNumberOfGiftsReceived);
            j.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>
    /// Tests each TOWER value against the record, so the names come out in the enum's value order,
    /// not in the order of unlocking.
    /// </summary>
    private static IEnumerable<string> UnlockedTowers(ThePlayerData p) =>
        Enum.GetValues<TOWER>().Where(p.CheckUnlockTower).Select(t => t.ToString());

    /// <summary>The ids whose flag is set, each once, in the record's order. One pass: the record's own lookup
    /// scans the list for every id, and a save can hold hundreds of thousands of them. As that lookup does, an id
    /// stored twice counts by its first entry.</summary>
    private static IEnumerable<string> Upgrades(ThePlayerData p)
    {
        // The two lists run in parallel: the flag at index i belongs to the id at index i.
        var ids = p.LIST_ID_OF_UPGRADE_SYSTEM;
        var values = p.LIST_VALUE_OF_UPGRADE_SYSTEM;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < ids.Count; i++)
        {
            // The id is marked as seen before its flag is looked at, so a first entry that is
            // false also hides a later true one: ids a, b, a with flags false, true, true yield
            // only b. An id past the end of the flags counts as not bought.
            if (seen.Add(ids[i]) && i < values.Count && values[i])
            {
                yield return ids[i];
            }
        }
    }

    /// <summary>
    /// Wins holds the 1, 2 and 3 star victories at indexes 0, 1 and 2, which both formatters rely
    /// on. Any mode other than Normal and Hard falls to the last arm and reads the Nightmate
    /// counters.
    /// </summary>
    private static (int Played, int[] Wins, int Defeats, LEVEL_DIFFICIFT Level) Counters(ThePlayerData p, DIFFICUFT mode) => mode switch
    {
        DIFFICUFT.Normal => (p.iNumberOfTimePlayed_ModeNormal, [p.iNumberOfWinning_1star_ModeNormal, p.iNumberOfWinning_2star_ModeNormal, p.iNumberOfWinning_3star_ModeNormal], p.iNumberOfDefeat_ModeNormal, p.CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL),
        DIFFICUFT.Hard => (p.iNumberOfTimePlayed_ModeHard, [p.iNumberOfWinning_1star_ModeHard, p.iNumberOfWinning_2star_ModeHard, p.iNumberOfWinning_3star_ModeHard], p.iNumberOfDefeat_ModeHard, p.CURRENT_LEVEL_DIFFICUFT_MODE_HARD),
        _ => (p.iNumberOfTimePlayed_ModeNightmate, [p.iNumberOfWinning_1star_ModeNightmate, p.iNumberOfWinning_2star_ModeNightmate, p.iNumberOfWinning_3star_ModeNightmate], p.iNumberOfDefeat_ModeNightmate, p.CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE),
    };
}
