using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Game.battlefield.level;

/// <summary>Gives each child a depth equal to its height, once, so lower objects are drawn in front.</summary>
public sealed class ObjPos : Behaviour
{
    public Transform? m_tranform;
    public Transform? m_tranChild;
    public Vector3 vPosChild;

    protected override void OnStart()
    {
        m_tranform = Transform;
        for (var i = 0; i < Owner.ChildCount; i++)
        {
            m_tranChild = Owner.GetChild(i).Transform;
            vPosChild = m_tranChild.Position;
            m_tranChild.Position = vPosChild with { Z = vPosChild.Y };
        }
    }
}
