/*
 * Looks up an InfoGame record by its ePlatform through the inherited FirstWithKey.
 */
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

public class MyGeneric_Platform : TheGeneric<InfoGame>
{
    public InfoGame? Get(PLATFORM _platform) => FirstWithKey(_platform, static r => r.ePlatform);
}
