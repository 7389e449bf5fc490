using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data.DATA_CONFIG;

public class EnemyDataManager : TheGeneric<EnemiesData>
{
    /// <summary>The first record of that kind; an earlier duplicate wins.</summary>
    public EnemiesData? Get(ENEMY _enemy) => FirstWithKey(_enemy, static r => r.eEnemy);
}
