using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The scene "LevelSelection": a painted map that scrolls sideways (wheel, drag, or the arrow shown at a side where
/// the map goes on) with one station per level file along the road to the gate, the you-are-here board, the card
/// that names the hovered level, a bar with the way back, the settings, the upgrades and the stars won, and below
/// the road the shop, the encyclopedia and the free gift packs.
/// </summary>
public sealed class LevelSelectionScreen : Scene
{
    public const string SceneName = nameof(SCENE.LevelSelection);

    /// <summary>
    /// Sideways step from one station to the next; with buttons 116 wide it leaves 74 units between
    /// neighbours. MapSize grows with it through StationAt.
    /// </summary>
    public const float StationSpacing = 190f;
    public const float StationButton = 116f;

    public MainCode_LevelSelection Controller { get; private set; } = null!;

    public LevelHoverCard HoverCard { get; private set; } = null!;

    public List<ButtonLevel> Stations { get; } = [];

    public UiImage Map { get; private set; } = null!;

    public MapEdgeCues EdgeCues { get; private set; } = null!;

    /// <summary>Where station <paramref name="i"/> stands on the map, in design units:
    /// a road that climbs and dips across the country.</summary>
    public static Vector2 StationAt(int i) =>
        new(190f + (i * StationSpacing), 400f + (150f * MathF.Sin((0.95f * i) + 0.5f)));

    /// <summary>
    /// The width reaches 330 units past the last station, but is never less than the design width.
    /// Ten levels put the last station at 190 + 9 * 190 = 1900, which asks for 2230. A count of 0
    /// is treated as 1, so that StationAt is not given -1.
    /// </summary>
    public static Vector2 MapSize(int count) => new(MathF.Max(UiCanvas.DesignWidth, StationAt(Math.Max(count, 1) - 1).X + 330f), UiCanvas.DesignHeight);

    protected override void Build()
    {
        var host = Host;
        var world = host.World;
        var camera = world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(30, 44, 34) });
        // The popup layer letterboxes the scene's camera to 16:9 and keeps the bands black.
        var popups = ThePopupManager.Required;
        popups.SetCameraForPopupCanvas(camera);
        var art = popups.MENU_ART;

        var levels = LoadLevels();
        var count = levels.Count;
        var positions = new List<Vector2>(count);
        for (var i = 0; i < count; i++)
        {
            positions.Add(StationAt(i));
        }

        // The map is the place the interface sits on: it keeps its size at every interface scale (made first, so
        // drawn under the buttons' canvas), so a larger interface covers no more of it than it must.
        var field = world.Create("MapCanvas");
        field.Add(new UiCanvas { FollowsInterfaceScale = false });
        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        var controller = new MainCode_LevelSelection
        {
            LIST_SPRITE_OF_BUTTON_LEVEL_NORMAL = art.Stations(DIFFICUFT.Normal),
            LIST_SPRITE_OF_BUTTON_LEVEL_HARD = art.Stations(DIFFICUFT.Hard),
            LIST_SPRITE_OF_BUTTON_LEVEL_NIGHTMATE = art.Stations(DIFFICUFT.Nightmate),
        };
        for (var i = 0; i < count; i++)
        {
            var level = levels[i];
            controller.LIST_SPRITE_ICON_MAP.Add(art.LevelThumbnail(i + 1, level?.Map ?? nameof(KIND_OF_MAPS.GlassMap), level?.Roads ?? [], level?.BuildSpots ?? []));
            controller.LIST_LEVEL_HAS_BOSS.Add(level?.Boss is not null);
        }

        var scrollObject = world.Create("Map", field);
        var scroll = scrollObject.Add(new UiScrollView { Stretch = true, Horizontal = true, Vertical = false });
        controller.m_ScrollRectLevel = scroll;
        var size = MapSize(count);
        // Known before the first layout, so the map can open scrolled to the player's station.
        scroll.ContentSize = size;
        // The map keeps its height in the middle of a window of any shape; the stations, the board and the card
        // are placed on it.
        var middleLeft = new Vector2(0f, 0.5f);
        Map = world.Create("Picture", scrollObject).Add(new UiImage { Sprite = art.Map(positions, size), Anchor = middleLeft, Pivot = middleLeft, Size = size });

        var group = world.Create("Levels", scrollObject);
        group.Add(new UiSpacer { Anchor = middleLeft, Pivot = middleLeft, Size = size });
        controller.GroupButtonLevel = group;
        for (var i = 0; i < count; i++)
        {
            Stations.Add(Station(world, group, art, i, positions[i]));
        }

        var board = world.Create("YouAreHere", group);
        board.Add(new UiImage { Sprite = art.YouAreHere(), Anchor = Vector2.Zero, Size = new Vector2(96f, 88f), PreserveAspect = true });
        world.Create("Number", board).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "1", FitContent = true, Anchor = new Vector2(0.5f, 0.33f) });
        board.SetActive(false);
        controller.objBoardYouAreHere = board;

        HoverCard = HoverCardOn(world, group, levels, art);
        HoverCard.Sign = board.Get<UiElement>();
        EdgeCues = Cues(world, canvas, scroll, art);
        TopBar(world, canvas, controller, popups);
        Controller = world.Create(nameof(MainCode_LevelSelection)).Add(controller);
    }

    /// <summary>
    /// Returns one entry per level file. Files are numbered from 1 and the list from 0, so file 1
    /// becomes levels[0]. Only a GameDataException is turned into a null entry; any other exception
    /// leaves the method and stops the build.
    /// </summary>
    private List<LevelDefinition?> LoadLevels()
    {
        var count = LevelFiles.Count(Host.Content);
        var levels = new List<LevelDefinition?>(count);
        for (var n = 1; n <= count; n++)
        {
            try
            {
                levels.Add(LevelFiles.Load(Host.Content, n));
            }
            catch (GameDataException e)
            {
                // The map still shows the station; the level itself reports its fault when opened.
                Host.Log.Error("MAP: " + e.Message);
                // The null holds the level's place: if file 3 fails, levels[2] is null and file 4
                // is still levels[3].
                levels.Add(null);
            }
        }

        return levels;
    }

    private static ButtonLevel Station(World world, SceneObject group, MenuArt art, int index, Vector2 at)
    {
        var obj = world.Create("Level" + (index + 1), group);
        // The offset is the station's position on the map. PlaceBoard and the hover card read it
        // back to place themselves beside the station.
        var button = obj.Add(new UiButton { Style = HollowgateTheme.Station, Anchor = Vector2.Zero, Offset = at, Size = new Vector2(StationButton) });
        var picture = new Vector2(112f);
        // The four pictures lie on the same spot of the button, so their active flags decide which
        // of them is seen.
        UiImage Picture(string name, Sprite sprite) =>
            world.Create(name, obj).Add(new UiImage { Sprite = sprite, Size = picture, PreserveAspect = true, Offset = new Vector2(0f, -2f) });

        var level = obj.Add(new ButtonLevel
        {
            buThis = button,
            imaRenderNomarl = Picture("Normal", art.Station(DIFFICUFT.Normal, 0)),
            imaRenderHard = Picture("Hard", art.Station(DIFFICUFT.Hard, 0)),
            imaRenderNightmate = Picture("Nightmare", art.Station(DIFFICUFT.Nightmate, 0)),
            imaLocked = Picture("Locked", art.LockedStation()),
            PictureSize = picture,
        });
        // Leaves only the Normal picture active as the starting state, before the controller sets
        // each station from the player record.
        level.imaRenderHard!.Owner.SetActive(false);
        level.imaRenderNightmate!.Owner.SetActive(false);
        level.imaLocked!.Owner.SetActive(false);
        level.txtText = world.Create("Number", obj).Add(new UiText { Style = UiTheme.Number, Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), FitContent = true, Anchor = new Vector2(0.5f, 0.42f) });
        return level;
    }

    /// <summary>A shade and an arrow at each side of the window, over the map, for where the map goes on.</summary>
    private static MapEdgeCues Cues(World world, SceneObject canvas, UiScrollView scroll, MenuArt art)
    {
        (SceneObject Cue, UiButton Arrow) Side(string name, bool right)
        {
            var edge = new Vector2(right ? 1f : 0f, 0.5f);
            var cue = world.Create(name, canvas);
            cue.Add(new UiSpacer { Anchor = edge, Pivot = edge, Size = new Vector2(120f, UiCanvas.DesignHeight), BlocksPointer = false });
            // The shade lets presses through, so the map still drags from its edge; only the arrow takes them.
            world.Create("Shade", cue).Add(new UiImage { Sprite = art.MapEdgeShade(right), Stretch = true, BlocksPointer = false });
            var arrow = world.Create("Arrow", cue).Add(new UiButton
            {
                Style = UiTheme.Secondary, Label = right ? ">" : "<", Size = new Vector2(64f, 96f),
                Anchor = edge, Pivot = edge, Offset = new Vector2(right ? -14f : 14f, 0f),
            });
            cue.SetActive(false);
            return (cue, arrow);
        }

        var (left, leftArrow) = Side("MoreLeft", right: false);
        var (right, rightArrow) = Side("MoreRight", right: true);
        return world.Create(nameof(MapEdgeCues)).Add(new MapEdgeCues { View = scroll, Left = left, Right = right, LeftArrow = leftArrow, RightArrow = rightArrow });
    }

    private LevelHoverCard HoverCardOn(World world, SceneObject scroll, List<LevelDefinition?> levels, MenuArt art)
    {
        var holder = world.Create("HoverCard", scroll);
        var card = holder.Add(new UiStack { Background = HollowgateTheme.Card, Padding = new UiInsets(22f, 14f), Spacing = 6f, Anchor = Vector2.Zero, BlocksPointer = false });
        // The watcher gets an object of its own, outside the card: it switches the card's object
        // off when nothing is hovered and has to keep looking for the next hover.
        var hover = world.Create(nameof(LevelHoverCard)).Add(new LevelHoverCard { Card = card, EmptyStar = art.Star((DIFFICUFT?)null) });
        hover.Name = world.Create("Name", holder).Add(new UiText { Style = HollowgateTheme.Heading, FitContent = true });
        string[] modes = ["Normal", "Hard", "Nightmare"];
        // The row number is cast to DIFFICUFT here and again in the card's Fill, so the names in
        // modes must stay in the enum's order.
        for (var m = 0; m < 3; m++)
        {
            var row = world.Create(modes[m], holder);
            row.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 10f });
            world.Create("Mode", row).Add(new UiText { Style = HollowgateTheme.Caption, Text = modes[m], FitContent = true });
            hover.WonStar[m] = art.Star((DIFFICUFT)m);
            // The stars start empty, and Fill swaps their sprites. Lit counts a star by comparing
            // its sprite with WonStar, so both must come from the same entry.
            hover.ModeStars[m] = [.. Enumerable.Range(0, 3).Select(k => world.Create("Star" + (k + 1), row).Add(new UiImage { Sprite = hover.EmptyStar, Size = new Vector2(26f), PreserveAspect = true }))];
            hover.ModeRows[m] = row;
        }

        hover.Details = world.Create("Details", holder).Add(new UiText { Style = UiTheme.Body, FitContent = true });
        // The lists are copied, so a station added to the screen later would not reach the card.
        hover.Stations.AddRange(Stations);
        hover.Levels.AddRange(levels);
        // Must start hidden to agree with the card's initial hovered index of -1. The card acts
        // only on a change, so a visible one would stay up until a station had been hovered and
        // left.
        holder.SetActive(false);
        return hover;
    }

    private void TopBar(World world, SceneObject canvas, MainCode_LevelSelection controller, ThePopupManager? popups)
    {
        var left = world.Create("Left", canvas);
        left.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 12f, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(20f, 18f) });
        controller.buBack = world.Create("Back", left).Add(new UiButton { Style = UiTheme.Secondary, Label = "Menu", Size = new Vector2(150f, 62f) });
        controller.buSetting = world.Create("Settings", left).Add(new UiButton { Style = UiTheme.Secondary, Label = "Settings", Size = new Vector2(184f, 62f) });
        controller.buUpgrade = world.Create("Upgrades", left).Add(new UiButton { Style = UiTheme.Primary, Label = "Upgrades", Size = new Vector2(204f, 62f) });

        // Bottom left, below the road: the shop and the free-gift video (popups) and the book (a scene), when this
        // build has them.
        var corner = world.Create("Corner", canvas);
        corner.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 12f, Anchor = new Vector2(0f, 1f), Pivot = new Vector2(0f, 1f), Offset = new Vector2(20f, -18f) });
        controller.buShop = OptionalButton(world, corner, "Shop", 160f, popups?.Get(ThePopupManager.POP_UP.Shop) is not null);
        controller.buBook = OptionalButton(world, corner, "Encyclopedia", 264f, Host.Scenes.Has(nameof(SCENE.Encyclopedia)));
        controller.buRewardedVideo = OptionalButton(world, corner, "Free gifts", 210f, popups?.Get(ThePopupManager.POP_UP.RewardedVideo) is not null);
        if (controller.buRewardedVideo is { } video)
        {
            var badge = world.Create("Badge", video.Owner);
            badge.Add(new UiImage { Icon = HollowgateTheme.Gem, Anchor = new Vector2(1f, 0f), Size = new Vector2(30f), IgnoreLayout = true });
            controller.objNoteRewardedVideo = badge;
        }

        var purse = world.Create("Stars", canvas);
        purse.Add(new UiStack { Direction = UiDirection.Horizontal, Background = HollowgateTheme.Card, Padding = new UiInsets(22f, 10f), Spacing = 10f, Anchor = new Vector2(1f, 0f), Pivot = new Vector2(1f, 0f), Offset = new Vector2(-20f, 18f) });
        world.Create("Icon", purse).Add(new UiImage { Sprite = ThePopupManager.Required.MENU_ART.Star(DIFFICUFT.Normal), Size = new Vector2(40f), PreserveAspect = true });
        controller.txtTotalStar = world.Create("Total", purse).Add(new UiText { Style = UiTheme.Number, Text = "0", FitContent = true });
    }

    /// <summary>
    /// Returns null when the feature is absent, which the controller accepts for its button fields.
    /// The object's name is the label without spaces: "Free gifts" becomes "Freegifts".
    /// </summary>
    private static UiButton? OptionalButton(World world, SceneObject parent, string label, float width, bool present) =>
        present ? world.Create(label.Replace(" ", "", StringComparison.Ordinal), parent).Add(new UiButton { Style = UiTheme.Secondary, Label = label, Size = new Vector2(width, 62f) }) : null;
}
