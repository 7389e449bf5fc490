/*
 * Checks the level map, its hover card, its scrolling and the Ready board against a player record
 * set up for each test. The usual order is to start a GameHarness, record wins with Win, then load
 * the map with OpenMap, because the stations reflect the record as it stood when the scene was
 * loaded. After that the tests tap, hover, drag or press keys and run frames before reading the
 * result. Levels are zero-based indexes here, so station 0 is the one titled LEVEL 1.
 */
using Hollowgate.Game.screens;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.screens;

/// <summary>The level map and the ready board, built from the player record through the game's own start-up.</summary>
public sealed class LevelMapTests
{
    [Fact]
    public void A_new_player_sees_level_one_with_the_board_and_every_other_level_locked()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);

        Assert.Equal(0, map.Controller.BoardLevel);
        Assert.Equal("", map.Stations[0].txtText!.Text);
        Assert.False(map.Stations[0].bLocked);
        // Assert.All passes on an empty list, so this count makes sure there are locked stations
        // for the check below to look at.
        Assert.True(map.Stations.Count >= 5);
        Assert.All(map.Stations.Skip(1), s =>
        {
            Assert.True(s.bLocked);
            Assert.True(s.imaLocked!.Owner.ActiveSelf);
            // The number of a locked level is hidden by a fully transparent colour.
            Assert.Equal(0, s.txtText!.Color!.Value.A);
        });
    }

    [Fact]
    public void Levels_won_with_three_two_and_one_stars_show_them_and_the_fourth_carries_the_board()
    {
        using var game = GameHarness.Start();
        // Levels 0, 1 and 2 get 3, 2 and 1 stars, which makes level 3 the next to play and the
        // total 3 + 2 + 1 = 6.
        Win(game, (0, 3, DIFFICUFT.Normal), (1, 2, DIFFICUFT.Normal), (2, 1, DIFFICUFT.Normal));
        var map = OpenMap(game);
        var normal = map.Controller.LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL;

        for (var i = 0; i < 3; i++)
        {
            // The picture list is indexed by star count: station 0 has 3 stars and shows
            // normal[3], station 2 has 1 star and shows normal[1].
            Assert.Same(normal[3 - i], map.Stations[i].imaRenderNomarl!.Sprite);
            Assert.True(map.Stations[i].imaRenderNomarl!.Owner.ActiveSelf);
        }

        Assert.Equal(3, map.Controller.BoardLevel);
        Assert.False(map.Stations[3].bLocked);
        Assert.All(map.Stations.Skip(4), s => Assert.True(s.bLocked));
        Assert.Equal("6", map.Controller.txtTotalStar!.Text);
    }

    [Fact]
    public void Three_normal_stars_and_one_hard_star_show_the_hard_picture_for_one_star()
    {
        using var game = GameHarness.Start();
        // Both records belong to level 0. The hard one decides the picture, so index 1 of the hard
        // list is expected and the normal picture is switched off.
        Win(game, (0, 3, DIFFICUFT.Normal), (0, 1, DIFFICUFT.Hard));
        var map = OpenMap(game);
        var station = map.Stations[0];

        Assert.Equal(DIFFICUFT.Hard, station.eDifficuft);
        Assert.Same(map.Controller.LIST_SPRITE_OF_BUTTON_LEVEL_HARD[1], station.imaRenderHard!.Sprite);
        Assert.True(station.imaRenderHard.Owner.ActiveSelf);
        Assert.False(station.imaRenderNomarl!.Owner.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_a_locked_level_plays_nothing_and_opens_nothing()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        // Counted after the map has opened, so sounds played before the tap do not matter.
        var heard = game.Audio.EffectCount;

        game.Backend.Tap(map.Stations[2].buThis!.ScreenRect.Center);
        game.Host.RunFrames(3);

        Assert.Equal(heard, game.Audio.EffectCount);
        Assert.False(ThePopupManager.Instance!.IsShowing);
        // The tapped station has index 2, so a current level of 0 shows that the tap did not
        // select it.
        Assert.Equal(0, game.Data.THE_PLAYER_DATA.iCurrentLevel);
    }

    [Fact]
    public void Each_level_has_its_own_map_picture_and_the_icon_beyond_the_list_is_none()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        var icons = map.Controller.LIST_SPRITE_ICON_MAP;
        var count = icons.Count;

        // Valid indexes run from 0 to count - 1; one past the end and -1 both give null instead of
        // an exception.
        Assert.NotNull(map.Controller.GetSpriteIconMap(count - 1));
        Assert.Null(map.Controller.GetSpriteIconMap(count));
        Assert.Null(map.Controller.GetSpriteIconMap(-1));
        // Levels of the same map kind (1, 4, 7 and 10 are all grass) still differ: the picture is their roads.
        var pixels = icons.Select(i => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(i.Image.Pixels))).ToList();
        // Hashing the pixels compares the pictures by content, so two separate sprites with the
        // same image would count as one and fail here.
        Assert.Equal(count, pixels.Distinct().Count());
    }

    [Fact]
    public void Ready_gives_boss_advice_only_on_a_level_with_a_boss()
    {
        using var game = GameHarness.Start();
        Win(game, (0, 3, DIFFICUFT.Normal), (1, 3, DIFFICUFT.Normal), (2, 3, DIFFICUFT.Normal));
        var map = OpenMap(game);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        var tips = game.Data.TIP_MANAGER;
        // The board exposes only the tip's text, so the boss tips are turned into texts as well to
        // be matched against it.
        var bossTips = tips.BossTips.Select(tips.GetTips).ToHashSet();
        Assert.NotEmpty(bossTips);

        // Level 0 has no boss and level 3 has one; each collects the different tips its board
        // showed.
        var seen = new Dictionary<int, HashSet<string>> { [0] = [], [3] = [] };
        // The tip can differ between openings, so one look proves little and each level's board is
        // opened 60 times. The current level is set before Show, as the board's advice depends on
        // it.
        for (var i = 0; i < 60; i++)
        {
            foreach (var level in seen.Keys)
            {
                game.Data.THE_PLAYER_DATA.iCurrentLevel = level;
                ThePopupManager.Instance.Show(ThePopupManager.POP_UP.Ready);
                seen[level].Add(ready.txtContentOfTips!.Text);
                ThePopupManager.Instance.Hide(ThePopupManager.POP_UP.Ready);
            }
        }

        Assert.False(map.Controller.LevelHasBoss(0));
        Assert.True(map.Controller.LevelHasBoss(3));
        // None of level 0's tips may be a boss tip, while level 3 needs only one among its tips,
        // since it may show general ones too.
        Assert.Empty(seen[0].Intersect(bossTips));
        Assert.NotEmpty(seen[3].Intersect(bossTips));
    }

    /// <summary>
    /// With 2 normal stars the tap on Hard is refused: the choice stays Normal and a note opens.
    /// With 3 it becomes Hard and no note shows.
    /// </summary>
    [Theory]
    [InlineData(2, DIFFICUFT.Normal, true)]
    [InlineData(3, DIFFICUFT.Hard, false)]
    public void Ready_lets_hard_be_chosen_only_with_three_normal_stars(int normalStars, DIFFICUFT chosen, bool noteShown)
    {
        using var game = GameHarness.Start();
        Win(game, (0, normalStars, DIFFICUFT.Normal));
        var map = OpenMap(game);
        var ready = ThePopupManager.Instance!.GetPopup<Ready>()!;
        var note = ThePopupManager.Instance.GetPopup<Note>()!;

        game.Backend.Tap(map.Stations[0].buThis!.ScreenRect.Center);
        game.Host.RunFrames(20);
        Assert.True(ready.IS_SHOWING);
        Assert.Equal(normalStars == 3, Ready.IsWhite(ready.buMode_Hard));
        game.Backend.Tap(ready.buMode_Hard!.ScreenRect.Center);
        game.Host.RunFrames(20);

        Assert.Equal(chosen, ready.Chosen);
        // The choice must reach the player record as well as the board, in the refused case too.
        Assert.Equal(chosen, game.Data.THE_PLAYER_DATA.GAME_DIFFICUFT);
        Assert.Equal(noteShown, note.IS_SHOWING);
        // When no note is expected both sides become the empty string, so the text is compared
        // only in the row where the note shows.
        Assert.Equal(noteShown ? Note.TextOf(Note.NOTE.Need3StarToUnlock, 0, null) : "", noteShown ? note.txtContent!.Text : "");
    }

    [Fact]
    public void Ready_always_reopens_on_normal_and_shows_the_stars_of_the_chosen_mode()
    {
        using var game = GameHarness.Start();
        Win(game, (0, 3, DIFFICUFT.Normal), (0, 2, DIFFICUFT.Hard));
        var map = OpenMap(game);
        var popups = ThePopupManager.Instance!;
        var ready = popups.GetPopup<Ready>()!;

        map.Stations[0].ButtonClick();
        game.Host.RunFrames(20);
        ready.GameMode(DIFFICUFT.Hard);
        // Two hard stars fill the first two places and the third stays empty.
        Assert.Equal([ready.sprStar_Hard, ready.sprStar_Hard, ready.sprStar_empty], ready.LIST_IMAGE_STAR.Select(i => i.Sprite));
        popups.Hide(ThePopupManager.POP_UP.Ready);
        game.Host.RunFrames(20);
        map.Stations[0].ButtonClick();
        game.Host.RunFrames(20);

        // Hard was chosen before the board closed; reopening it drops that choice and shows the
        // three normal stars again.
        Assert.Equal(DIFFICUFT.Normal, ready.Chosen);
        // TabStripWidget here is the helper method at the end of this class, not the engine's
        // widget.
        Assert.Equal(TabStripWidget(selected: true), ready.buMode_Normal!.Style);
        Assert.Equal(Enumerable.Repeat(ready.sprStar_Normal, 3), ready.LIST_IMAGE_STAR.Select(i => i.Sprite));
        Assert.Equal("LEVEL 1", ready.txtLevelTitle!.Text);
        Assert.False(string.IsNullOrEmpty(ready.txtContentOfTips!.Text));
    }

    [Fact]
    public void Hovering_a_level_names_it_with_its_best_stars_and_its_waves()
    {
        using var game = GameHarness.Start();
        Win(game, (0, 3, DIFFICUFT.Normal), (0, 1, DIFFICUFT.Hard));
        var map = OpenMap(game);

        // A pointer that is not held only hovers, so the card appears without the level being
        // opened.
        game.Backend.QueuePointer(map.Stations[0].buThis!.ScreenRect.Center, held: false);
        game.Host.RunFrames(3);

        var card = map.HoverCard;
        Assert.Equal(0, card.Hovered);
        Assert.StartsWith("1. Mossy Crossing", card.Name!.Text, StringComparison.Ordinal);
        Assert.Equal("Waves: 10", card.Details!.Text);
        // Row 0 lights the 3 normal stars and row 1 the single hard star; the third row has
        // nothing to show and is inactive.
        Assert.Equal([3, 1], new[] { card.Lit(0), card.Lit(1) });
        Assert.False(card.ModeRows[2]!.ActiveSelf);
    }

    [Fact]
    public void The_card_over_the_current_level_stands_clear_of_its_you_are_here_sign()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        var sign = map.HoverCard.Sign!;
        Assert.True(sign.IsActiveAndEnabled, "no sign over the current level");

        game.Backend.QueuePointer(map.Stations[0].buThis!.ScreenRect.Center, held: false);
        game.Host.RunFrames(3);

        var card = map.HoverCard.Card!.ScreenRect;
        // The card may touch the sign's upper edge but not reach past it.
        Assert.True(card.Bottom <= sign.ScreenRect.Y, $"the card ends at {card.Bottom}, the sign starts at {sign.ScreenRect.Y}");
    }

    [Fact]
    public void Dragging_from_a_station_scrolls_the_map_and_opens_nothing()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        var scroll = map.Controller.m_ScrollRectLevel!;
        // A map no wider than its window could not scroll, and the drag below would then prove
        // nothing.
        Assert.True(scroll.ContentSize.X > scroll.DesignRect.Width, "the map does not reach past the window");
        var from = map.Stations[0].buThis!.ScreenRect.Center;

        game.Backend.QueuePointer(from, held: true);
        for (var step = 1; step <= 6; step++)
        {
            // Six steps of 60 carry the held pointer 360 to the left, which scrolls the map to the
            // right by about as much. The release happens at the last point, so it adds no
            // movement.
            game.Backend.QueuePointer(from - new System.Numerics.Vector2(step * 60f, 0f), held: true);
        }

        game.Backend.QueuePointer(from - new System.Numerics.Vector2(360f, 0f), held: false);
        game.Host.RunFrames(10);

        Assert.InRange(scroll.ScrollPosition.X, 300f, 400f);
        Assert.False(ThePopupManager.Instance!.IsShowing);
    }

    /// <summary>The map says where more of it lies: an arrow (over a shade) at each side where it goes on, none at
    /// a side where it ends, kept up as the map is dragged; an arrow glides the map that way, up to its end.</summary>
    [Fact]
    public void An_arrow_shows_at_each_side_where_the_map_goes_on_and_glides_it_that_way()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        var scroll = map.Controller.m_ScrollRectLevel!;
        var cues = map.EdgeCues;
        var range = scroll.MaxScroll.X;
        Assert.True(range > 0f, "the map does not reach past the window");
        (bool Left, bool Right) Shown()
        {
            // The arrows are read only after a further frame, so that a scroll position set just
            // before has been taken into account.
            game.Host.RunFrames(1);
            return (cues.Left.ActiveInHierarchy, cues.Right.ActiveInHierarchy);
        }

        Assert.Equal((false, true), Shown());
        var left = cues.LeftArrow.DesignRect;
        var right = cues.RightArrow.DesignRect;
        scroll.ScrollPosition = new System.Numerics.Vector2(range / 2f, 0f);
        Assert.Equal((true, true), Shown());
        // Read again now that the left arrow shows; the first reading was taken while it was
        // hidden at the map's start.
        left = cues.LeftArrow.DesignRect;
        Assert.True(left.X < 40f && right.Right > Engine.Ui.UiCanvas.DesignWidth - 40f, $"the arrows {left} and {right} are not at the window's sides");
        Assert.True(MathF.Abs(left.Center.Y - (Engine.Ui.UiCanvas.DesignHeight / 2f)) < 1f && MathF.Abs(right.Center.Y - left.Center.Y) < 1f, "the arrows are not level in the middle");
        scroll.ScrollPosition = new System.Numerics.Vector2(range, 0f);
        Assert.Equal((true, false), Shown());

        // From the start, the right arrow moves the map most of a window along, smoothly; at the end it stops.
        scroll.ScrollPosition = System.Numerics.Vector2.Zero;
        game.Host.RunFrames(1);
        game.Backend.Tap(cues.RightArrow.ScreenRect.Center);
        game.Host.RunFrames(3);
        var early = scroll.ScrollPosition.X;
        game.Host.RunFrames(60);
        // Step is a share of the window's width, so this product is the distance one press moves
        // the map.
        var step = MapEdgeCues.Step * scroll.DesignRect.Width;
        // After three frames the map must have moved but not arrived, which tells a glide from a
        // jump.
        Assert.InRange(early, 1f, step - 1f);
        // A press near the end goes only as far as the map does, hence the smaller of the two
        // distances.
        Assert.Equal(Math.Min(step, range), scroll.ScrollPosition.X, 0.5f);
        Assert.True(cues.Left.ActiveInHierarchy);
        // Taps on until the right arrow disappears, with 60 frames for each glide. The limit of 20
        // makes an arrow that never goes away fail the assertions below instead of looping
        // forever.
        for (var i = 0; i < 20 && cues.Right.ActiveInHierarchy; i++)
        {
            game.Backend.Tap(cues.RightArrow.ScreenRect.Center);
            game.Host.RunFrames(60);
        }

        Assert.Equal(range, scroll.ScrollPosition.X, 0.5f);
        Assert.False(cues.Right.ActiveInHierarchy);
        Assert.False(ThePopupManager.Instance!.IsShowing);
    }

    /// <summary>The whole campaign stands on one road: a station per level file, each further along than the one
    /// before and the map ending just past the last, which the map scrolls to and shows whole.</summary>
    [Fact]
    public void Every_level_has_a_station_along_the_road_and_the_map_scrolls_to_the_last()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        var scroll = map.Controller.m_ScrollRectLevel!;
        // The expected number comes from the level files themselves, so adding a level needs no
        // change here.
        var count = Game.data.levels.LevelFiles.Count(game.Host.Content);

        Assert.Equal(count, map.Stations.Count);
        var at = map.Stations.Select(s => s.buThis!.Offset).ToList();
        // Zipping the list with itself shifted by one pairs each station with the next. The next
        // must start more than a button's width further right, so neighbours cannot overlap.
        Assert.All(at.Zip(at.Skip(1)), pair => Assert.True(pair.Second.X > pair.First.X + LevelSelectionScreen.StationButton, $"{pair.Second} does not stand clear beyond {pair.First}"));
        Assert.All(at, p => Assert.InRange(p.Y, 0f, Engine.Ui.UiCanvas.DesignHeight - LevelSelectionScreen.StationButton));
        // Measured from the last station's left edge: the map must be long enough to hold its
        // button and may run on to at most 400.
        Assert.InRange(scroll.ContentSize.X - at[^1].X, LevelSelectionScreen.StationButton, 400f);

        scroll.ScrollPosition = new System.Numerics.Vector2(scroll.MaxScroll.X, 0f);
        game.Host.RunFrames(1);
        var last = map.Stations[^1].buThis!.ScreenRect;
        var view = scroll.ScreenRect;
        Assert.True(last.X >= view.X && last.Right <= view.Right, $"the last station {last} is not inside the window {view}");
    }

    /// <summary>The map opens where the player is: at its start for a new player, and with the next level to play
    /// in the window however far along it lies.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(-1)] // every level but the last won
    public void The_map_opens_with_the_next_level_to_play_in_the_window(int won)
    {
        using var game = GameHarness.Start();
        var count = Game.data.levels.LevelFiles.Count(game.Host.Content);
        // A negative value counts back from the end: with 12 levels, -1 gives index 11, the last
        // level, after wins on 0 to 10.
        var next = won < 0 ? count + won : won;
        // Wins every level before the next one; for 0 the range is empty and the record stays that
        // of a new player.
        Win(game, [.. Enumerable.Range(0, next).Select(i => (i, 3, DIFFICUFT.Normal))]);
        var map = OpenMap(game);
        var scroll = map.Controller.m_ScrollRectLevel!;

        Assert.Equal(next, map.Controller.BoardLevel);
        var station = map.Stations[next].buThis!.ScreenRect;
        var view = scroll.ScreenRect;
        Assert.True(station.X >= view.X && station.Right <= view.Right, $"station {next + 1} at {station} is not inside the window {view}");
        // Only the start has an exact scroll position; further along it is enough that the station
        // lies inside the window.
        if (next == 0)
        {
            Assert.Equal(0f, scroll.ScrollPosition.X);
        }
    }

    /// <summary>The arrow keys glide the map as the arrows do, not past its ends, and not while a dialog is open.</summary>
    [Fact]
    public void The_arrow_keys_glide_the_map_but_not_under_a_dialog()
    {
        using var game = GameHarness.Start();
        var map = OpenMap(game);
        var scroll = map.Controller.m_ScrollRectLevel!;
        var step = MapEdgeCues.Step * scroll.DesignRect.Width;

        // The map is already at its start, so Left has nowhere to go and the position must stay 0.
        game.Backend.PressKey(Engine.Platform.Key.Left);
        game.Host.RunFrames(60);
        Assert.Equal(0f, scroll.ScrollPosition.X);
        game.Backend.PressKey(Engine.Platform.Key.Right);
        game.Host.RunFrames(60);
        Assert.Equal(Math.Min(step, scroll.MaxScroll.X), scroll.ScrollPosition.X, 0.5f);
        game.Backend.PressKey(Engine.Platform.Key.Left);
        game.Host.RunFrames(60);
        Assert.Equal(0f, scroll.ScrollPosition.X, 0.5f);

        // The map stands at its start again, where Right moved it a moment ago, so a position
        // still at 0 after the next press is due to the open dialog.
        ThePopupManager.Instance!.Show(ThePopupManager.POP_UP.Setting);
        game.Host.RunFrames(30);
        game.Backend.PressKey(Engine.Platform.Key.Right);
        game.Host.RunFrames(60);
        Assert.Equal(0f, scroll.ScrollPosition.X, 0.5f);
    }

    /// <summary>
    /// Loads the map scene and returns it, failing if another kind of scene is active. Wins have to
    /// be recorded before this call to show on the stations.
    /// </summary>
    internal static LevelSelectionScreen OpenMap(GameHarness game)
    {
        game.Host.Scenes.LoadNow(LevelSelectionScreen.SceneName);
        // Past the curtain's opening at the start.
        game.Host.RunSeconds(0.5f);
        return Assert.IsType<LevelSelectionScreen>(game.Host.Scenes.Active);
    }

    /// <summary>
    /// Writes the stars straight into the player record without playing a level. One level may
    /// appear twice, once for each mode, as the two are kept apart.
    /// </summary>
    internal static void Win(GameHarness game, params (int Level, int Stars, DIFFICUFT Mode)[] wins)
    {
        foreach (var (level, stars, mode) in wins)
        {
            game.Data.THE_PLAYER_DATA.SetStar(level, stars, mode);
        }
    }

    /// <summary>
    /// Shares its name with the engine's widget class, which is why the styles are reached through
    /// Engine.Ui here.
    /// </summary>
    private static string TabStripWidget(bool selected) => selected ? Engine.Ui.TabStripWidget.SelectedTabStyle : Engine.Ui.TabStripWidget.TabStyle;
}
