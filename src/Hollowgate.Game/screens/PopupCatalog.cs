using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.services.art;
using static Hollowgate.Game.data.TheEnumManager;
using static Hollowgate.Game.screens.ThePopupManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// Lays out the popups of the menu, the map and the settings on the popup layer, each in the kit's popup frame and
/// hidden until shown. Kinds whose screens live elsewhere (victory, defeat, shop, check-in, the free-gift video)
/// are not built here.
/// </summary>
public static class PopupCatalog
{
    public static List<PopUp> Build(ThePopupManager manager)
    {
        var world = manager.World;
        var art = manager.MENU_ART;
        POP_UP[] kinds = [POP_UP.Setting, POP_UP.AboutUs, POP_UP.Tutorial, POP_UP.Rate, POP_UP.Quit, POP_UP.Ready, POP_UP.Note];
        var list = new List<PopUp>();
        foreach (var kind in kinds)
        {
            var frame = PopupFrameWidget.Create(world, manager.Owner, "Popup_" + kind, TitleOf(kind), minWidth: MinWidthOf(kind));
            PopUp popup = kind switch
            {
                POP_UP.Setting => PopupLayouts.Setting(world, frame),
                POP_UP.AboutUs => PopupLayouts.AboutUs(world, frame, art),
                POP_UP.Tutorial => PopupLayouts.Tutorial(world, frame, art),
                POP_UP.Rate => PopupLayouts.Rate(world, frame),
                POP_UP.Quit => PopupLayouts.Quit(world, frame),
                POP_UP.Ready => ReadyLayout(world, frame, art),
                _ => NoteLayout(world, frame),
            };
            popup.ePopUp = kind;
            list.Add(popup);
        }

        return list;
    }

    public static string TitleOf(POP_UP kind) => kind switch
    {
        POP_UP.Setting => "Settings",
        POP_UP.AboutUs => "About",
        POP_UP.Tutorial => "How to play",
        POP_UP.Rate => "Rate Hollowgate",
        POP_UP.Quit => "Leave Hollowgate?",
        POP_UP.Ready => "LEVEL 1",
        _ => kind.ToString(),
    };

    private static float MinWidthOf(POP_UP kind) => kind switch
    {
        POP_UP.Setting => 700f,
        POP_UP.Tutorial => 760f,
        POP_UP.Ready => 720f,
        POP_UP.AboutUs or POP_UP.Rate => 600f,
        _ => 560f,
    };

    /// <summary>Puts <paramref name="popup"/> on its frame's root, which the kit's frame left hidden.</summary>
    internal static T On<T>(PopupFrameWidget frame, T popup)
        where T : PopUp
    {
        frame.Root.Add(popup);
        popup.buClose = frame.CloseButton;
        popup.FRAME = frame;
        return popup;
    }

    private static Note NoteLayout(World world, PopupFrameWidget frame)
    {
        var note = On(frame, new Note());
        note.txtContent = world.Create("Content", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(480f, 40f) });
        note.buOk = world.Create("Ok", frame.Content).Add(new UiButton { Style = UiTheme.Primary, Label = "OK", Size = new Vector2(180f, 64f) });
        return note;
    }

    private static Ready ReadyLayout(World world, PopupFrameWidget frame, MenuArt art)
    {
        var ready = On(frame, new Ready
        {
            txtLevelTitle = frame.Title,
            sprStar_empty = art.Star((DIFFICUFT?)null),
            sprStar_Normal = art.Star(DIFFICUFT.Normal),
            sprStar_Hard = art.Star(DIFFICUFT.Hard),
            sprStar_Difficuft = art.Star(DIFFICUFT.Nightmate),
        });

        var top = world.Create("Top", frame.Content);
        top.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 28f });
        ready.imaIconMap = world.Create("MapIcon", top).Add(new UiImage { Size = new Vector2(132f), PreserveAspect = true });
        var right = world.Create("Right", top);
        right.Add(new UiStack { Spacing = 14f });
        var modes = world.Create("Modes", right);
        modes.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 8f });
        UiButton Mode(string label) => world.Create(label, modes).Add(new UiButton { Style = TabStripWidget.TabStyle, Label = label, Size = new Vector2(184f, 58f) });
        ready.buMode_Normal = Mode("Normal");
        ready.buMode_Hard = Mode("Hard");
        ready.buMore_Nightmate = Mode("Nightmare");
        var stars = world.Create("Stars", right);
        stars.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 14f });
        for (var i = 0; i < 3; i++)
        {
            ready.LIST_IMAGE_STAR.Add(world.Create("Star" + (i + 1), stars).Add(new UiImage { Sprite = ready.sprStar_empty, Size = new Vector2(i == 1 ? 64f : 54f), PreserveAspect = true }));
        }

        world.Create("Rule", right).Add(new UiText { Style = HollowgateTheme.BodyDark, Text = "3 stars open the next mode", FitContent = true, Color = new Engine.Graphics.Color(120, 84, 56) });
        ready.txtContentOfTips = world.Create("Tip", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(620f, 40f) });
        ready.buPlay = world.Create("Play", frame.Content).Add(new UiButton { Style = UiTheme.Primary, Label = "Play", Size = new Vector2(240f, 74f) });
        return ready;
    }
}
