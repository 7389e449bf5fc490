using Hollowgate.Engine.Core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.level;

/// <summary>Says what a tappable object of a level is; the object also carries a collider for the tap query.</summary>
public sealed class TheItems : Component
{
    public ITEMS m_items;
}
