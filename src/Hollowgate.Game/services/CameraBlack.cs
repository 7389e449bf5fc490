using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;

namespace Hollowgate.Game.services;

/// <summary>
/// Keeps the letterbox bands black for the whole run: two black strips, under every other canvas, cover what lies
/// outside the main camera's viewport. One per run; a later copy removes its own object.
/// </summary>
public sealed class CameraBlack : LongLivedSingleton<CameraBlack>
{
    /// <summary>Below every canvas of every screen.</summary>
    public const int BandSortOrder = -1000;

    private UiImage? _first;
    private UiImage? _second;
    private Sprite? _black;

    protected override void OnCreated()
    {
        Owner.Add(new UiCanvas { SortOrder = BandSortOrder, Interactive = false });
        _first = Band("BandA");
        _second = Band("BandB");
        Place();
    }

    protected override void OnUpdate() => Place();

    private UiImage Band(string name)
    {
        if (_black is null)
        {
            var pixel = new PixelImage("letterbox", 1, 1);
            pixel.Fill(Color.Black);
            pixel.MarkChanged();
            _black = new Sprite("letterbox", pixel);
        }

        return World.Create(name, Owner).Add(new UiImage { Sprite = _black, BlocksPointer = false, Anchor = Vector2.Zero, Pivot = Vector2.Zero });
    }

    /// <summary>Lays the two bands over the parts of the window the camera leaves, in design units.</summary>
    private void Place()
    {
        var camera = Host.MainCamera;
        if (_first is null || _second is null)
        {
            return;
        }

        var (scale, design) = Host.Ui.FitScreen(Host.ScreenWidth, Host.ScreenHeight);
        var vp = camera?.PixelViewport(Host.ScreenWidth, Host.ScreenHeight) ?? new RectF(0, 0, Host.ScreenWidth, Host.ScreenHeight);
        var (first, second) = ScreenFit.Bands(vp, scale, design);
        Set(_first, first);
        Set(_second, second);
    }

    private static void Set(UiImage band, RectF rect)
    {
        band.Offset = new Vector2(rect.X, rect.Y);
        band.Size = new Vector2(rect.Width, rect.Height);
        band.Enabled = rect.Width > 0.5f && rect.Height > 0.5f;
    }
}
