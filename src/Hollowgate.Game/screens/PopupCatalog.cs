using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;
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
                POP_UP.Ready => PopupLayouts.Ready(world, frame, art),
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

    private static Note NoteLayout(World world, PopupFrameWidget frame)
    {
        var note = PopupLayouts.On(frame, new Note());
        note.txtContent = world.Create("Content", frame.Content).Add(new UiText { Style = HollowgateTheme.BodyDark, Wrap = true, FitContent = true, Size = new Vector2(480f, 40f) });
        note.buOk = world.Create("Ok", frame.Content).Add(new UiButton { Style = UiTheme.Primary, Label = "OK", Size = new Vector2(180f, 64f) });
        return note;
    }
}
