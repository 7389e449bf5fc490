using System.Numerics;

namespace Hollowgate.Game.assets.art;

/// <summary>Where a painted body's parts ended up, in base units from the feet: where hits land and the top of the head.</summary>
internal readonly record struct RigPoints(Vector2 Body, Vector2 HeadTop);
