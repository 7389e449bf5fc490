using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens.loading;

/// <summary>
/// The loading curtain: the two wings of the gate swing shut over the screen while a scene loads and open on the
/// new one. Its two clips run on real time, so a stopped game clock does not hold the curtain.
/// </summary>
public sealed class Loading : Behaviour
{
    public const string aniLoadingIn = "LoadingIn";
    public const string aniLoadingOut = "LoadingOut";

    /// <summary>Length of each clip at speed 1; the curtain plays them at speed 2.</summary>
    public const float ClipSeconds = 0.5f;

    /// <summary>How far a wing travels from shut to open, in design units.</summary>
    private const float Travel = 1100f;

    public static Loading? Instance { get; internal set; }

    public float fSpeed = 1f;
    public UiImage? imaLeftWing;
    public UiImage? imaRightWing;
    public UiImage? imaSeal;
    public UiText? txtLoading;

    private string _clip = aniLoadingOut;
    private double _clipStart = double.NegativeInfinity;

    /// <summary>How shut the curtain is: 0 open, 1 shut.</summary>
    public float Closed { get; private set; }

    public string CurrentClip => _clip;

    protected override void OnCreate()
    {
        Instance ??= this;
        Apply();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    public void PlayLoading(bool _in)
    {
        if (_in)
        {
            screens.ThePopupManager.Required.ART.RealizeTree(Owner);
        }

        fSpeed = 2f;
        _clip = _in ? aniLoadingIn : aniLoadingOut;
        _clipStart = Clock.RealTime;
        Apply();
    }

    protected override void OnUpdate() => Apply();

    private void Apply()
    {
        var t = (float)Math.Clamp((Clock.RealTime - _clipStart) * fSpeed / ClipSeconds, 0.0, 1.0);
        // Ease out: the wings slow as they meet (or as they reach the edges).
        var eased = 1f - ((1f - t) * (1f - t));
        Closed = _clip == aniLoadingIn ? eased : 1f - eased;
        var visible = Closed > 0.001f;
        Show(imaLeftWing, visible);
        Show(imaRightWing, visible);
        Show(imaSeal, visible);
        Show(txtLoading, visible);

        var open = (1f - Closed) * Travel;
        if (imaLeftWing is not null)
        {
            imaLeftWing.Offset = new Vector2(-open, 0f);
        }

        if (imaRightWing is not null)
        {
            imaRightWing.Offset = new Vector2(open, 0f);
        }

        // The seal and its word show only once the wings have nearly met.
        var a = Math.Clamp((Closed - 0.7f) / 0.3f, 0f, 1f);
        if (imaSeal is not null)
        {
            imaSeal.Alpha = a;
        }

        if (txtLoading is not null)
        {
            txtLoading.Alpha = a;
        }
    }

    private static void Show(UiElement? part, bool visible)
    {
        if (part is not null)
        {
            part.Enabled = visible;
        }
    }
}
