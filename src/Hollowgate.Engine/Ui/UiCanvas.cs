using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// The root of a UI tree. Its elements are laid out in a design space 1280 units wide and 720 high, scaled
/// uniformly to fit the window; on a window of another shape the design space grows along the longer side,
/// so anchors at the edges stay at the window's edges. Canvases draw over the world, by <see cref="SortOrder"/>.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float DesignWidth = 1280f;
    public const float DesignHeight = 720f;

    public int SortOrder { get; set; }

    /// <summary>When false the canvas keeps the window's own fit whatever the interface scale: for a canvas that
    /// shows a place (the level map) rather than the interface over it.</summary>
    public bool FollowsInterfaceScale { get; set; } = true;

    /// <summary>When false the canvas is drawn but ignores the pointer.</summary>
    public bool Interactive { get; set; } = true;

    /// <summary>The looks of this canvas's elements; null uses the host's theme (<see cref="UiSystem.Theme"/>).</summary>
    public UiTheme? Theme { get; set; }

    internal override void JoinWorld(World world) => world.Host.Ui.Register(this);

    internal override void LeaveWorld(World world) => world.Host.Ui.Unregister(this);
}
