using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.level;

namespace Hollowgate.Game.hud;

/// <summary>Under the mouse, a shown wave mark tells what the next wave sends down its road (the plan exists half a
/// second after the level starts).</summary>
public sealed class WaveMarkPreview : Behaviour
{
    public const float PanelWidth = 330f;

    private HoverPanel? _panel;
    private TheStartingWaveMark? _shownMark;
    private int _shownWave = int.MinValue;

    // The plan last worded, kept while the card is hidden: the mouse that comes back to the same mark before the wave
    // starts is shown the same texts, not new ones.
    private TheStartingWaveMark? _wordedMark;
    private int _wordedWave = int.MinValue;
    private string _title = "";
    private string _body = "";

    /// <summary>The mark whose plan is up, or null.</summary>
    public TheStartingWaveMark? Showing => _panel is { Visible: true } ? _shownMark : null;

    public string Text => _panel is null ? "" : _panel.Title + "\n" + _panel.Body;

    protected override void OnCreate() => _panel = new HoverPanel(World, Owner, "Panel", PanelWidth);

    protected override void OnUpdate()
    {
        var level = TheLevel.Instance;
        var mark = level is null || Host.Ui.PointerOverUi ? null : MarkUnderPointer(level);
        if (level is null || mark is null || level.GetWave(level.iCurrentWave + 1) is null || _panel is null)
        {
            _panel?.Hide();
            _shownMark = null;
            return;
        }

        if (mark == _shownMark && level.iCurrentWave == _shownWave && _panel.Visible)
        {
            return;
        }

        _shownMark = mark;
        _shownWave = level.iCurrentWave;
        var camera = MainCode_Gameplay.Required.m_CameraMain;
        var scale = Host.Ui.Scale;
        var screen = camera?.WorldToScreen(mark.Transform.Position2D, Host.ScreenWidth, Host.ScreenHeight) ?? Vector2.Zero;
        // Beside the mark, on the side with room, its middle level with the mark.
        var at = (screen / scale) + new Vector2(40f, 70f);
        var design = Host.Ui.FitScreen(Host.ScreenWidth, Host.ScreenHeight).Design;
        if (at.X + _panel.Width > design.Right)
        {
            at.X -= _panel.Width + 80f;
        }

        if (mark != _wordedMark || level.iCurrentWave != _wordedWave)
        {
            _wordedMark = mark;
            _wordedWave = level.iCurrentWave;
            _title = WavePlanText.Title(level);
            _body = WavePlanText.Body(level, mark);
        }

        _panel.Show(_title, _body, at, design);
    }

    private TheStartingWaveMark? MarkUnderPointer(TheLevel level)
    {
        var camera = MainCode_Gameplay.Required.m_CameraMain;
        if (camera is null)
        {
            return null;
        }

        var world = camera.ScreenToWorld(Host.Input.PointerPosition, Host.ScreenWidth, Host.ScreenHeight);
        foreach (var mark in level.LIST_STARTING_MARK)
        {
            if (mark.Owner.ActiveInHierarchy && Vector2.Distance(world, mark.Transform.Position2D) <= LevelObjects.MarkRadius)
            {
                return mark;
            }
        }

        return null;
    }
}
