/*
 * Finds a platform's record by scanning the inherited list in order, so the first match wins and
 * no match gives null.
 */
using Hollowgate.Game.data;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.services;

public class MyGeneric_Platform : TheGeneric<InfoGame>
{
    public InfoGame? Get(PLATFORM _platform)
    {
        foreach (var record in MY_LIST)
        {
            if (record.ePlatform == _platform)
            {
                return record;
            }
        }

        return null;
    }
}
