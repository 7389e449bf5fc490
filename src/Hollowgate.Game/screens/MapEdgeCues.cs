using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Platform;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.core;

namespace Hollowgate.Game.screens;

/// <summary>
/// The level map's cue that there is more of it to the side: on each side where the map goes on, a shade along the
/// edge and an arrow button, shown only while the map can scroll that way. An arrow glides the map most of a
/// window along, and so do the arrow keys; a drag or the wheel during the glide takes over at once.
/// </summary>
public sealed class MapEdgeCues : Behaviour
{
    /// <summary>The share of the view an arrow moves the map.</summary>
    public const float Step = 0.7f;

    /// <summary>Design units short of an end that count as being at it.</summary>
    private const float AtEnd = 1f;

    public UiScrollView View = null!;
    public SceneObject Left = null!;
    public SceneObject Right = null!;
    public UiButton LeftArrow = null!;
    public UiButton RightArrow = null!;

    private float? _target;
    private float _placed;

    /// <summary>Whether the map goes on to the left, and to the right, of what the window shows.</summary>
    public bool MoreLeft => View.ScrollPosition.X > AtEnd;

    public bool MoreRight => View.ScrollPosition.X < View.MaxScroll.X - AtEnd;

    protected override void OnCreate()
    {
        LeftArrow.Clicked += _ => Glide(-1f);
        RightArrow.Clicked += _ => Glide(1f);
    }

    protected override void OnUpdate()
    {
        // The arrow keys do what the arrows do, while no dialog is open over the map.
        if (ThePopupManager.Instance is not { IsShowing: true })
        {
            if (Host.Input.IsKeyPressed(Key.Left) && MoreLeft)
            {
                Glide(-1f);
            }
            else if (Host.Input.IsKeyPressed(Key.Right) && MoreRight)
            {
                Glide(1f);
            }
        }

        if (_target is { } target)
        {
            var x = View.ScrollPosition.X;
            if (MathF.Abs(x - _placed) > 0.01f)
            {
                // Dragged or wheeled since the last step: the player has the map.
                _target = null;
            }
            else
            {
                // Eased on real time: most of the way in a quarter second.
                var k = 1f - MathF.Exp(-14f * (float)Clock.RealDeltaTime);
                var next = MathF.Abs(target - x) < 0.5f ? target : x + ((target - x) * k);
                View.ScrollPosition = new Vector2(next, View.ScrollPosition.Y);
                _placed = View.ScrollPosition.X;
                if (MathF.Abs(_placed - target) < 0.01f || MathF.Abs(_placed - next) > 0.01f)
                {
                    _target = null;
                }
            }
        }

        Show(Left, MoreLeft);
        Show(Right, MoreRight);
    }

    private void Glide(float direction)
    {
        GameSound.PlaySoundInGame(direction < 0f ? TheSound.SOUND_IN_GAME.ui_click_back : TheSound.SOUND_IN_GAME.ui_click_next);
        var from = _target ?? View.ScrollPosition.X;
        _target = Math.Clamp(from + (direction * Step * View.DesignRect.Width), 0f, View.MaxScroll.X);
        _placed = View.ScrollPosition.X;
    }

    private static void Show(SceneObject cue, bool shown)
    {
        if (cue.ActiveSelf != shown)
        {
            cue.SetActive(shown);
        }
    }
}
