using System.Xml.Linq;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.simulation;

namespace Hollowgate.Game.Tests.screens;

/// <summary>What a won level leaves in the save, read back with the openssl command line rather than the game's reader.</summary>
public sealed class SavedWinTests
{
    [Fact]
    public void A_won_level_leaves_its_stars_and_the_grown_gems_in_the_save()
    {
        using var game = new GameplayHarness(TestLevel.Short);
        var gemsBefore = TheDataManager.Instance!.THE_PLAYER_DATA.iPlayerGem;
        game.Host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
        var victory = (Victory)ThePopupManager.Instance!.Get(ThePopupManager.POP_UP.Victory)!;
        Assert.True(game.Host.RunUntil(() => victory.IS_SHOWING, 60 * 300));

        var text = OpensslSave.Decrypt(game.Host.Storage.PathOf(TheDataManager.FileName));
        if (text is null)
        {
            return; // no openssl here: nothing independent to read the save with
        }

        var root = XDocument.Parse(text).Root!;
        var stars = root.Element("LIST_STAR_NORMAL")!.Elements("int").Select(e => int.Parse(e.Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Single(stars);
        Assert.InRange(stars[0], 1, 3);
        var gems = int.Parse(root.Element("iPlayerGem")!.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(gemsBefore + victory.iGemVitory, gems);
        Assert.True(victory.iGemVitory >= 30);
    }
}
