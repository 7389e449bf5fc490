namespace Hollowgate.Game.editor;

/// <summary>What a click on empty ground does: nothing but select (a click on a road adds a waypoint there), add a
/// build spot, or start a road (and then add waypoints to its end).</summary>
public enum EditorTool
{
    Move,
    Spot,
    Road,
}
