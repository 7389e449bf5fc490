namespace Hollowgate.Game.battlefield.level;

public sealed partial class TheLevel
{
    /// <summary>One wave of the plan: unit waves that run at the same time, each on one road.</summary>
    public sealed class Wave(TheLevel level)
    {
        public int iIndexOfWave;
        public int iTotalRoadSameTime;
        public List<UnitWave> LIST_UNIT_WAVE = [];

        /// <summary>Draws a road, then a kind, for each unit wave, from the game-wide random source.</summary>
        public void Init(int _totalRoadSameTime, int _totalGroupOfEachKindOfZombie, int _numberZombieOffEachGroup)
        {
            iTotalRoadSameTime = _totalRoadSameTime;
            LIST_UNIT_WAVE = [];
            var random = level.Host.Random;
            for (var i = 0; i < _totalRoadSameTime; i++)
            {
                var road = level.LIST_THE_ROAD.Count > 0 ? level.LIST_THE_ROAD[random.Range(0, level.LIST_THE_ROAD.Count)] : null;
                var kinds = level.LIST_CONFIG_ENEMY_FOR_LEVEL;
                var kind = kinds.Count > 0 ? kinds[random.Range(0, kinds.Count)] : default;
                var unit = new UnitWave(level);
                unit.Init(kind, road, _totalGroupOfEachKindOfZombie, _numberZombieOffEachGroup);
                LIST_UNIT_WAVE.Add(unit);
            }
        }

        public int GetTotalZombieInWave()
        {
            var total = 0;
            foreach (var unit in LIST_UNIT_WAVE)
            {
                total += unit.iNumberOfGroup * unit.iNumberZombieOfEachGroup;
            }

            return total;
        }

        /// <summary>Shows the mark of each unit wave; returns how many unit waves had a mark to show.</summary>
        public int ShowWaveMark()
        {
            var shown = 0;
            foreach (var unit in LIST_UNIT_WAVE)
            {
                if (unit.ShowWaveMark())
                {
                    shown++;
                }
            }

            return shown;
        }

        public bool IsLastWave() => iIndexOfWave == level.iMAX_WAVE_CONFIG - 1;
    }

    /// <summary>A run of groups of one enemy kind along one road.</summary>
    public sealed class UnitWave(TheLevel level)
    {
        public data.TheEnumManager.ENEMY eEnemy;
        public int iNumberOfGroup;
        public int iNumberZombieOfEachGroup;
        public TheRoad? m_TheRoad;
        public TheStartingWaveMark? m_WaveMark;

        public void Init(data.TheEnumManager.ENEMY _Enemy, TheRoad? _theRoad, int _numberOfGroup, int _numberZombieOfEachGroup)
        {
            eEnemy = _Enemy;
            m_TheRoad = _theRoad;
            iNumberOfGroup = _numberOfGroup;
            iNumberZombieOfEachGroup = _numberZombieOfEachGroup;
            m_WaveMark = _theRoad is not null && _theRoad.LIST_POS.Count > 0 ? level.FindNeasestWaveMark(_theRoad.LIST_POS[0]) : null;
        }

        public int GetTotalZombie() => iNumberOfGroup * iNumberZombieOfEachGroup;

        /// <summary>Shows the mark at this unit wave's road; false when the road has none.</summary>
        public bool ShowWaveMark()
        {
            if (m_WaveMark is null)
            {
                return false;
            }

            m_WaveMark.Owner.SetActive(true);
            return true;
        }
    }
}
