using Hollowgate.Engine.Core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.battlefield.enemies;

public sealed partial class TheEnemyPooling
{
    /// <summary>Pre-made enemies of one kind; grows by one when every enemy is out, never shrinks.</summary>
    public sealed class ClassUnitPool(World world)
    {
        public ENEMY eEnemy;
        public List<Enemy> LIST_ENEMY = [];
        public int iTotalZombie;

        public void Init(int _number)
        {
            LIST_ENEMY = [];
            for (var i = 0; i < _number; i++)
            {
                var enemy = Make();
                if (enemy is not null)
                {
                    LIST_ENEMY.Add(enemy);
                }
            }

            iTotalZombie = LIST_ENEMY.Count;
        }

        /// <summary>An idle enemy of this kind, made when none is idle; the caller activates and places it.</summary>
        public Enemy GetEnemy()
        {
            for (var i = 0; i < iTotalZombie; i++)
            {
                if (!LIST_ENEMY[i].Owner.ActiveSelf)
                {
                    return LIST_ENEMY[i];
                }
            }

            var made = Make() ?? throw new InvalidOperationException($"There is no enemy template for {eEnemy}.");
            LIST_ENEMY.Add(made);
            iTotalZombie++;
            return made;
        }

        private Enemy? Make()
        {
            var template = TheObjPoolingManager.Required.GetEnemyPrefab(eEnemy);
            if (template is null)
            {
                return null;
            }

            // Built and attached inactive: a pooled enemy costs nothing until it is first sent out.
            var obj = template.Build();
            obj.Transform.LocalPosition = Enemy.ParkingPlace;
            obj.SetActive(false);
            world.Add(obj);
            return obj.Get<Enemy>();
        }
    }
}
