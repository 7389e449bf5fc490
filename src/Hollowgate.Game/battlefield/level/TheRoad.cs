using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.battlefield.level;

/// <summary>A path for enemies: its waypoints are its children, in order. Enemies get each point a little jittered
/// so a group does not walk in single file.</summary>
public sealed class TheRoad : Behaviour
{
    public const float JitterX = RoadBand.JitterX;
    public const float JitterY = RoadBand.JitterY;

    public List<Vector2> LIST_POS = [];
    public int iTotalPos;

    private bool _registered;

    protected override void OnStart() => Register();

    /// <summary>Reads the waypoints and joins the level; done once, before the first frame.</summary>
    internal void Register()
    {
        if (_registered)
        {
            return;
        }

        _registered = true;
        iTotalPos = Owner.ChildCount;
        LIST_POS.Clear();
        for (var i = 0; i < iTotalPos; i++)
        {
            LIST_POS.Add(Owner.GetChild(i).Transform.Position2D);
        }

        TheLevel.Required.LIST_THE_ROAD.Add(this);
    }

    public Vector2 GetPos(int _index)
    {
        var index = _index >= iTotalPos ? iTotalPos - 1 : _index;
        if (index < 0)
        {
            index = 0;
        }

        // A road with no waypoint has nowhere to send anyone: its own position stands in.
        var p = LIST_POS.Count > 0 ? LIST_POS[index] : Transform.Position2D;
        var random = Host.Random;
        var dy = random.Range(-JitterY, JitterY);
        var dx = random.Range(-JitterX, JitterX);
        return new Vector2(p.X + dx, p.Y + dy);
    }
}
