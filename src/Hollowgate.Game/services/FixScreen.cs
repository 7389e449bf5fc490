using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.services;

/// <summary>Keeps the visible world as wide as the 16:9 design at any screen shape, by changing the main camera's
/// height instead.</summary>
public sealed class FixScreen : Behaviour
{
    public Camera? m_MainCamera;
    public float _defaulWidth;

    protected override void OnCreate()
    {
        m_MainCamera = World.Find("Main Camera")?.Get<Camera>();
        if (m_MainCamera is null)
        {
            Host.Log.Error("FIX SCREEN: the scene has no \"Main Camera\".");
            return;
        }

        _defaulWidth = m_MainCamera.OrthographicSize * ScreenFit.DesignAspect;
        m_MainCamera.OrthographicSize = ScreenFit.WidthKeepingSize(_defaulWidth, m_MainCamera.PixelViewport(Host.ScreenWidth, Host.ScreenHeight));
    }
}
