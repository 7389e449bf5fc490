using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.services;

/// <summary>Narrows the camera on its object to a centred band of the design's shape, the full width kept.</summary>
public sealed class FixScreenOfCamera : Behaviour
{
    protected override void OnStart()
    {
        var camera = Get<Camera>();
        if (camera is not null && Host.ScreenWidth > 0 && Host.ScreenHeight > 0)
        {
            camera.Viewport = ScreenFit.WidthBand(Host.ScreenWidth, Host.ScreenHeight);
        }
    }
}
