/*
 * Drives the star-upgrade screen in a started game and checks what a purchase or a reset does to
 * the stars free per colour, the node, the board text and the saved record. A typical test starts
 * the game, earns stars, opens the screen, pins a node's price and then buys it. The price is
 * written into the config of a node of the open screen, so pinning comes after Open and before the
 * purchase. A refused purchase reports nothing to the caller and shows only in the node, the free
 * stars and the sounds.
 */
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>The star-upgrade screen: stars free per colour are always earned minus held, never spent from a counter.</summary>
public sealed class UpgradeTreeTests
{
    [Fact]
    public void The_tree_has_one_node_per_upgrade_in_order_and_selects_the_first_at_open()
    {
        using var game = GameHarness.Start();
        var screen = Open(game);

        // Enum.GetValues sorts by numeric value, so the nodes have to follow that order, and a new
        // UPGRADE value without a node fails here.
        Assert.Equal(Enum.GetValues<UPGRADE>(), screen.Nodes.Select(n => n.eUpgrade));
        Assert.Same(screen.Nodes[0], screen.Controller.m_ButtonUpgrade);
        Assert.Equal(screen.Nodes[0].m_UpgradeConfig!.strName.ToUpperInvariant(), screen.Controller.txtName!.Text);
    }

    [Fact]
    public void Twelve_white_stars_with_five_held_leave_seven_a_price_eight_is_refused_and_a_price_seven_is_bought()
    {
        using var game = GameHarness.Start();
        EarnNormalStars(game, 12);
        var screen = Open(game);
        // Three different white nodes are priced up front, and ElementAt throws if the tree holds
        // fewer.
        var (five, eight, seven) = (WhiteNode(screen, 0, 5), WhiteNode(screen, 1, 8), WhiteNode(screen, 2, 7));

        Buy(screen, five);
        Assert.Equal(7, MainCode_Upgrade.Available(STAR_TYPE.white));
        // The board reads held over earned, not free over earned: 5 held of 12.
        Assert.Equal("5/12", screen.Boards[STAR_TYPE.white].txtValue!.Text);

        // Selecting and pressing are counted apart because selecting makes a sound of its own;
        // only the refused press, 8 against 7 free, must be silent.
        var heard = game.Audio.EffectCount;
        screen.Controller.SetUpgrade(eight);
        var afterSelect = game.Audio.EffectCount;
        screen.Controller.ButtonUpgrade();
        Assert.False(eight.IsBought);
        Assert.Equal(afterSelect, game.Audio.EffectCount);
        Assert.True(afterSelect > heard);

        // The price equals what is free, 12 - 5 = 7, so a check that demanded more stars than the
        // price would fail here.
        Buy(screen, seven);
        Assert.True(seven.IsBought);
        Assert.Equal(0, MainCode_Upgrade.Available(STAR_TYPE.white));
        Assert.Same(seven.sprIconImageWhite, seven.imaIcon!.Sprite);
        Assert.True(seven.objTick!.ActiveSelf);

        // Resetting the price-5 node frees its stars at once, and the board redraws.
        screen.Controller.SetUpgrade(five);
        // The reset acts on the selected node, and the last purchase left the price-7 node
        // selected, hence the SetUpgrade first. Held falls from 12 to 7, leaving 12 - 7 = 5 free.
        screen.Controller.ButtonReset();
        Assert.False(five.IsBought);
        Assert.Equal(5, MainCode_Upgrade.Available(STAR_TYPE.white));
        Assert.Equal("7/12", screen.Boards[STAR_TYPE.white].txtValue!.Text);
        Assert.False(game.Data.THE_PLAYER_DATA.GetActiveOfUpgradeSystem(five.eUpgrade.ToString()));
    }

    [Fact]
    public void Blue_nodes_never_draw_on_white_stars()
    {
        using var game = GameHarness.Start();
        EarnNormalStars(game, 30);
        var screen = Open(game);
        var blue = screen.Nodes.First(n => n.m_UpgradeConfig!.eStarType == STAR_TYPE.blue);
        // At a price of 1 with 30 white stars earned, only the colour can be the reason for the
        // refusal.
        blue.m_UpgradeConfig!.iStarPrice = 1;

        Buy(screen, blue);

        Assert.False(blue.IsBought);
        Assert.Equal(0, MainCode_Upgrade.Available(STAR_TYPE.blue));
        Assert.Equal(30, MainCode_Upgrade.Available(STAR_TYPE.white));
    }

    [Fact]
    public void Stars_earned_after_a_purchase_grow_what_is_free_and_nothing_is_charged_again()
    {
        using var game = GameHarness.Start();
        EarnNormalStars(game, 6);
        var screen = Open(game);
        var node = WhiteNode(screen, 0, 4);
        Buy(screen, node);
        Assert.Equal(2, MainCode_Upgrade.Available(STAR_TYPE.white));

        // Six stars filled levels 0 and 1, so index 2 is a fresh level: 9 earned minus 4 held
        // leaves 5.
        game.Data.THE_PLAYER_DATA.SetStar(2, 3, DIFFICUFT.Normal);

        Assert.Equal(5, MainCode_Upgrade.Available(STAR_TYPE.white));
        Assert.True(node.IsBought);
    }

    [Fact]
    public void In_testing_mode_a_node_is_bought_with_no_stars_and_the_board_shows_held_over_earned()
    {
        using var game = GameHarness.Start();
        var screen = Open(game);
        // After the start-up has set the flag from the build's mode.
        game.Data.THE_PLAYER_DATA.TESTING_MODE = true;
        var node = WhiteNode(screen, 0, 3);

        Buy(screen, node);

        Assert.True(node.IsBought);
        // Held may exceed earned here: 3 held with none earned, and the board shows both as they
        // are.
        Assert.Equal("3/0", screen.Boards[STAR_TYPE.white].txtValue!.Text);
    }

    [Fact]
    public void A_node_bought_by_clicks_is_kept_after_a_restart()
    {
        var folder = GameHarness.NewFolder();
        UPGRADE bought;
        // The block disposes the first game before the second starts on the same folder, so the
        // purchase can only come back from the files.
        using (var game = GameHarness.Start(folder))
        {
            EarnNormalStars(game, 12);
            var screen = Open(game);
            var node = screen.Nodes.First(n => n.m_UpgradeConfig!.eStarType == STAR_TYPE.white);
            // The node is tapped before the upgrade button, which buys whatever is selected; the
            // frames run after each tap let the click take effect.
            game.Backend.Tap(node.buButton!.ScreenRect.Center);
            game.Host.RunFrames(2);
            game.Backend.Tap(screen.Controller.buUpgrade!.ScreenRect.Center);
            game.Host.RunFrames(2);
            Assert.True(node.IsBought);
            bought = node.eUpgrade;
        }

        using var again = GameHarness.Start(folder);
        Assert.True(again.Data.UPGRADE_DATA_MANAGER.Get(bought)!.bActived);
    }

    [Fact]
    public void A_purchase_is_on_disk_at_once_and_the_details_show_the_stars_left_in_its_colour()
    {
        using var game = GameHarness.Start();
        EarnNormalStars(game, 12);
        var screen = Open(game);
        var node = WhiteNode(screen, 0, 5);
        screen.Controller.SetUpgrade(node);
        Assert.Equal("12", screen.Controller.txtFreeStars!.Text);

        // The node is not selected again, so the purchase itself has to redraw the free stars: 12
        // - 5 = 7.
        screen.Controller.ButtonUpgrade();

        Assert.Equal("7", screen.Controller.txtFreeStars.Text);
        // Read from the file while the game still runs: a crash now must not take the purchase back.
        var saved = data.PlayerDataXml.Read(data.TheEncryptionManager.DecryptData(File.ReadAllText(game.SavePath)));
        Assert.True(saved.GetActiveOfUpgradeSystem(node.eUpgrade.ToString()));
    }

    /// <summary>Laid out with the window's own letter widths: whichever node is chosen, the details panel keeps clear
    /// of the branches beside it and inside the screen, and the header says what its boards count, beside them.</summary>
    [Fact]
    public void Every_node_chosen_leaves_the_details_panel_clear_of_the_branches_and_the_boards_labelled()
    {
        using var game = GameHarness.Start();
        // The measure is set before the screen opens, so its first layout already uses these
        // letter widths.
        game.Backend.Recorder.TextMeasure = (text, px) => new System.Numerics.Vector2(BoldSans.Width(text, px), px);
        var screen = Open(game);
        var crossed = new List<string>();
        foreach (var node in screen.Nodes)
        {
            // One frame is run after each choice so that the panel is measured with the new node's
            // text.
            screen.Controller.SetUpgrade(node);
            game.Host.RunFrames(1);
            var panel = screen.DetailsPanel.DesignRect;
            foreach (var branch in screen.Branches)
            {
                var both = panel.Intersect(branch.DesignRect);
                // Two ways to fail: a real overlap in both directions, or less than 8 units
                // between the branch's right edge and the panel's left. A branch ending at 600
                // needs the panel at 608 or beyond, even where the two are at different heights.
                if (both.Width > 0f && both.Height > 0f || branch.DesignRect.Right + 8f > panel.X)
                {
                    crossed.Add($"{node.eUpgrade}: the panel ({panel.X:0}..{panel.Right:0}) meets {branch.Owner.Name} (to {branch.DesignRect.Right:0})");
                }
            }

            if (panel.Right > Engine.Ui.UiCanvas.DesignWidth || panel.Bottom > Engine.Ui.UiCanvas.DesignHeight)
            {
                crossed.Add($"{node.eUpgrade}: the panel leaves the screen ({panel})");
            }
        }

        // Problems are gathered over the whole loop, so one failure names each node and branch
        // concerned.
        Assert.Empty(crossed.Distinct());
        var label = screen.BoardsLabel.DesignRect;
        var white = screen.Boards[STAR_TYPE.white].Owner.Get<Engine.Ui.UiElement>()!.DesignRect;
        Assert.Equal(UpgradeScreen.BoardsCaption, screen.BoardsLabel.Text);
        Assert.True(label.Right <= white.X && MathF.Abs(label.Center.Y - white.Center.Y) < 2f, $"the boards' label {label} is not just before the boards {white}");
    }

    /// <summary>
    /// Runs 0.3 seconds after loading so the screen can settle, and fails the test at once if
    /// another scene is active.
    /// </summary>
    private static UpgradeScreen Open(GameHarness game)
    {
        game.Host.Scenes.LoadNow(UpgradeScreen.SceneName);
        game.Host.RunSeconds(0.3f);
        return Assert.IsType<UpgradeScreen>(game.Host.Scenes.Active);
    }

    /// <summary>
    /// Hands out up to three stars a level from level 0, the last level taking the remainder: 7
    /// becomes 3, 3 and 1, and 0 touches no level. A second call starts at level 0 again instead of
    /// adding new levels.
    /// </summary>
    private static void EarnNormalStars(GameHarness game, int stars)
    {
        for (var level = 0; stars > 0; level++)
        {
            var won = Math.Min(3, stars);
            game.Data.THE_PLAYER_DATA.SetStar(level, won, DIFFICUFT.Normal);
            stars -= won;
        }
    }

    /// <summary>The <paramref name="nth"/> white node, priced <paramref name="price"/> for the case.</summary>
    private static ButtonUpgrade WhiteNode(UpgradeScreen screen, int nth, int price)
    {
        var node = screen.Nodes.Where(n => n.m_UpgradeConfig!.eStarType == STAR_TYPE.white).ElementAt(nth);
        node.m_UpgradeConfig!.iStarPrice = price;
        return node;
    }

    /// <summary>
    /// Selects first because ButtonUpgrade works on the selected node. The caller must check
    /// IsBought, as a refusal is not reported.
    /// </summary>
    private static void Buy(UpgradeScreen screen, ButtonUpgrade node)
    {
        screen.Controller.SetUpgrade(node);
        screen.Controller.ButtonUpgrade();
    }
}
