/*
 * Checks that amounts the player holds stop at int.MaxValue and at zero instead of wrapping. Two
 * theories call the arithmetic directly; a third sends one grant through the real screens or a
 * running level and expects the amount to end at the largest number. Grants that need a level go
 * through InLevel and a GameplayHarness, the others through the local function After and a
 * GameHarness. Either the amount held or the grant itself is set at or near the top first, and
 * several cases check a second figure to prove that the grant really took place.
 */
using Hollowgate.Game.battlefield.enemies;
using Hollowgate.Game.data;
using Hollowgate.Game.screens;
using Hollowgate.Game.services;
using Hollowgate.Game.Tests.gameplay;
using Hollowgate.Game.simulation;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.Tests.meta.MetaGame;
using Shop = Hollowgate.Game.screens.SHOP.Shop;

namespace Hollowgate.Game.Tests.meta;

/// <summary>Stocks, coins and gems stop at the largest number and at zero; nothing added ever wraps them negative.</summary>
public sealed class AmountTests
{
    private const int Max = int.MaxValue;

    /// <summary>
    /// The true sum is clamped to the range 0 to Max. Max + Max is 4294967294, which plain int
    /// arithmetic would turn into -2, and 5 - 10 is -5, which becomes 0. A negative holding is
    /// brought back too: -3 + 2 is -1 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 5)]
    [InlineData(2, Max, Max)]
    [InlineData(Max, 1, Max)]
    [InlineData(Max, Max, Max)]
    [InlineData(5, -10, 0)]
    [InlineData(0, int.MinValue, 0)]
    [InlineData(-3, 2, 0)]
    public void Adding_stops_at_the_largest_number_and_at_zero(int held, int added, int sum) =>
        Assert.Equal(sum, Amounts.Add(held, added));

    /// <summary>
    /// Taking a negative amount adds, so this needs a stop at both ends: 3 - 10 gives 0, while 10 -
    /// int.MinValue would be 2147483658, 11 past Max, and gives Max.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 7)]
    [InlineData(3, 10, 0)]
    [InlineData(10, int.MinValue, Max)]
    [InlineData(Max, -1, Max)]
    public void Taking_stops_at_zero_and_a_negative_price_cannot_wrap_past_the_top(int held, int taken, int left) =>
        Assert.Equal(left, Amounts.Take(held, taken));

    /// <summary>
    /// FreeGemsOnFullGems and EarlyCallOnAFullPurse are handled by the default branches of After
    /// and InLevel. A new value therefore needs its own case, or it silently repeats one of those
    /// two.
    /// </summary>
    public enum Grant
    {
        PackOfTheLargestNumber,
        PackOnAFullStock,
        GiftPackOnAFullStock,
        CheckInGiftOnAFullStock,
        FreeGemsOnFullGems,
        VictoryGiftOnFullGems,
        CoinPackOnAFullPurse,
        EnemyCoinsOnAFullPurse,
        EarlyCallOnAFullPurse,
    }

    [Theory]
    [InlineData(Grant.PackOfTheLargestNumber)]
    [InlineData(Grant.PackOnAFullStock)]
    [InlineData(Grant.GiftPackOnAFullStock)]
    [InlineData(Grant.CheckInGiftOnAFullStock)]
    [InlineData(Grant.FreeGemsOnFullGems)]
    [InlineData(Grant.VictoryGiftOnFullGems)]
    [InlineData(Grant.CoinPackOnAFullPurse)]
    [InlineData(Grant.EnemyCoinsOnAFullPurse)]
    [InlineData(Grant.EarlyCallOnAFullPurse)]
    public void A_grant_on_top_of_the_largest_amount_leaves_the_largest_amount(Grant grant)
    {
        // These four need a running level. They return early, so the comparison of the saved
        // record at the end covers only the other grants.
        if (grant is Grant.VictoryGiftOnFullGems or Grant.CoinPackOnAFullPurse or Grant.EnemyCoinsOnAFullPurse or Grant.EarlyCallOnAFullPurse)
        {
            using var level = new GameplayHarness(TestLevel.Short);
            level.Host.RunFrames(2);
            Assert.Equal(Max, InLevel(level, grant));
            return;
        }

        using var game = GameHarness.Start();
        // The check-in case keeps its gift due, because it waits for the calendar to open by
        // itself.
        if (grant != Grant.CheckInGiftOnAFullStock)
        {
            game.GiftTakenToday();
        }

        var p = Player;
        int After()
        {
            switch (grant)
            {
                case Grant.PackOfTheLargestNumber or Grant.PackOnAFullStock:
                {
                    var track = OpenShop(game.Host, Shop.PANEL.PowerUps).POWERUP_UI_MANAGER.MY_LIST.First(t => t.eSkill == POWER_UP.guardian);
                    if (grant == Grant.PackOfTheLargestNumber)
                    {
                        // Here the pack is huge and the stock ordinary; the other branch has a
                        // full stock and the pack as configured. Both sums pass the top.
                        track.thisData!._valueToAdd = Max;
                    }
                    else
                    {
                        p.iSkillGuardian = Max;
                    }

                    p.iPlayerGem = 1000;
                    ClickBuy(track.buBuy);
                    // The exact price must be gone: a refused purchase would also leave a full
                    // stock at Max.
                    Assert.Equal(1000 - (int)track.thisData!.fPriceGem, p.iPlayerGem);
                    Assert.Equal(Max.ToString(System.Globalization.CultureInfo.InvariantCulture), track.txtCurrentValue.Text);
                    return p.iSkillGuardian;
                }

                case Grant.GiftPackOnAFullStock:
                    p.iSkillPoison = Max;
                    Ads.GotGift(AdsManager.REWARED_VIDEO.GetGift_Pack3);
                    return p.iSkillPoison;
                case Grant.CheckInGiftOnAFullStock:
                    // Day 1 gives two uses of fire from the sky.
                    p.iSkillBoomFromSky = Max;
                    game.Backend.Today = new DateOnly(2026, 12, 31);
                    Assert.True(game.Host.RunUntil(() => Calendar.IS_SHOWING, 120));
                    game.Backend.Tap(Calendar.LIST_BUTTON_DAY[0].buButton.ScreenRect.Center);
                    game.Host.RunFrames(3);
                    // The count proves the claim went through, which the full stock alone cannot
                    // show.
                    Assert.Equal(1, p.iNumberOfGiftsReceived);
                    return p.iSkillBoomFromSky;
                default:
                    // Ten short of the top, so a gift of 10 or more must end exactly on Max.
                    p.iPlayerGem = Max - 10;
                    Popups.Show(ThePopupManager.POP_UP.Note);
                    Note.Instance!.ShowPopupNote(Note.NOTE.GetFreeGem);
                    Note.Instance.buOk!.Click();
                    return p.iPlayerGem;
            }
        }

        Assert.Equal(Max, After());
        // Saved as it stands, and read back the same.
        Assert.Equal(PlayerDataXml.Write(p), PlayerDataXml.Write(game.Data.DeserialzerPlayerData()!));
    }

    private static int InLevel(GameplayHarness game, Grant grant)
    {
        var level = game.Level;
        switch (grant)
        {
            case Grant.VictoryGiftOnFullGems:
                // One short of the top, so the smallest gift accepted below, 2, already passes it.
                Player.iPlayerGem = Max - 1;
                game.Host.World.Create(nameof(WaveCallBot)).Add(new WaveCallBot());
                Assert.True(game.Host.RunUntil(() => Popups.Get(ThePopupManager.POP_UP.Victory)!.IS_SHOWING, 60 * 300), "the level was not won");
                Assert.InRange(((Victory)Popups.Get(ThePopupManager.POP_UP.Victory)!).iGemVitory, 2, 200);
                return Player.iPlayerGem;
            case Grant.CoinPackOnAFullPurse:
                // Five short of the top; the fall in gems checked below shows that the pack was
                // paid for.
                level.iOriginalCoin = Max - 5;
                Player.iPlayerGem = 1000;
                ClickBuy(OpenShop(game.Host, Shop.PANEL.Coins).COINPACK_UI_MANAGER.MY_LIST[^1].buBuy);
                Assert.True(Player.iPlayerGem < 1000);
                return level.iOriginalCoin;
            case Grant.EnemyCoinsOnAFullPurse:
            {
                // Set before the wave is called, so the figure is in place before an enemy
                // appears.
                game.Record(ENEMY.enemy_bandit_with_knife).iConfigCoin = Max;
                game.Tap(game.WaitForMark().Transform.Position2D);
                Assert.True(game.Host.RunUntil(() => TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Exists(e => e.isInGameplay()), 60 * 10));
                // Written only once an enemy is in play, which overwrites whatever the wave call
                // paid. The sum is then 500 + Max, and it is the reward that carries it past the
                // top.
                level.iOriginalCoin = 500;
                var enemy = TheEnemyPooling.Instance!.LIST_ENEMY_IN_GAMEPLAY.Find(e => e.isInGameplay())!;
                // One point more than the enemy has left, so the blow kills.
                enemy.HEALTH.ReduceHp(enemy.HEALTH.iCurrentHp + 1);
                return level.iOriginalCoin;
            }

            default:
                // An early-call bonus of 3 or more reaches the top from here.
                level.iOriginalCoin = Max - 3;
                game.Tap(game.WaitForMark().Transform.Position2D);
                return level.iOriginalCoin;
        }
    }
}
