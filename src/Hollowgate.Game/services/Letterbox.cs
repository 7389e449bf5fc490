using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.services;

/// <summary>Letterboxes each scene's main camera to 16:9 and, the first time a screen leaves bands, brings the black
/// camera that keeps them black for the rest of the run.</summary>
public sealed class Letterbox(Behaviour owner)
{
    /// <summary>The black camera, made at most once per run.</summary>
    public ObjectTemplate BlackCamera { get; } = new(nameof(CameraBlack), static () =>
    {
        var obj = new SceneObject(nameof(CameraBlack));
        obj.Add(new CameraBlack());
        return obj;
    });

    /// <summary>The black camera has been made.</summary>
    public bool HadBlackCamera { get; private set; }

    public void Fit(Camera camera)
    {
        camera.Viewport = ScreenFit.LetterboxViewport(owner.Host.ScreenWidth, owner.Host.ScreenHeight);
        if (camera.Viewport != new RectF(0, 0, 1, 1))
        {
            CreateBackgroundCamera();
        }
    }

    public void CreateBackgroundCamera()
    {
        if (HadBlackCamera)
        {
            return;
        }

        HadBlackCamera = true;
        owner.World.Instantiate(BlackCamera, System.Numerics.Vector3.Zero);
    }
}
