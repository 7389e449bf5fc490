/*
 * Checks that the JSON report, the text report and the record's own lookup agree on which upgrades
 * are bought, for lists with repeated ids or missing values.
 */
using System.Text.Json;
using Hollowgate.Game.data;
using Hollowgate.Game.services;

namespace Hollowgate.Game.Tests;

/// <summary>What the stats command prints of the upgrade flags: each id once, as the record's own lookup reads it.</summary>
public class PlayerRecordReportTests
{
    /// <summary>
    /// The first entry of a repeated id decides, so a,b,a with false,false,true gives nothing; an
    /// id without a value counts as not bought.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", "true,false,true", "a,c")]
    [InlineData("a,b,a", "true,false,false", "a")]
    [InlineData("a,b,a", "false,false,true", "")]
    [InlineData("a,b,c", "true,true", "a,b")]
    [InlineData("", "", "")]
    public void Upgrades_bought_are_the_ids_the_record_says_are_set_each_once(string ids, string values, string bought)
    {
        var p = new ThePlayerData
        {
            LIST_ID_OF_UPGRADE_SYSTEM = [.. Split(ids)],
            LIST_VALUE_OF_UPGRADE_SYSTEM = [.. Split(values).Select(bool.Parse)],
        };

        var json = JsonDocument.Parse(PlayerRecordReport.Json(p)).RootElement.GetProperty("upgradesBought");

        Assert.Equal(Split(bought), json.EnumerateArray().Select(e => e.GetString()!));
        Assert.Equal(Split(bought), p.LIST_ID_OF_UPGRADE_SYSTEM.Distinct().Where(p.GetActiveOfUpgradeSystem));
        Assert.Contains("Upgrades bought: " + (bought.Length == 0 ? "none" : bought.Replace(",", ", ", StringComparison.Ordinal)) + "\n", PlayerRecordReport.Text(p), StringComparison.Ordinal);
    }

    /// <summary>
    /// Splitting an empty string gives one empty item, which bool.Parse would reject, so it is
    /// turned into no items.
    /// </summary>
    private static string[] Split(string list) => list.Length == 0 ? [] : list.Split(',');
}
